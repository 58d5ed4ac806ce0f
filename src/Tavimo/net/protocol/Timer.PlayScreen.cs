namespace Tavimo;

// The play scene offers the month-card continue's steps to the protocol.
public partial class Timer : Profile.IPlayScreen;
