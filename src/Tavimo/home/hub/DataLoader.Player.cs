using Tavimo.Profile;

namespace Tavimo;

public sealed partial class DataLoader
{
    /// <summary>The current player record; features change it and save it.</summary>
    public static Player? player;

    /// <summary>The server's copy of the record, read at login.</summary>
    public static Player? playeronline;

    public static MonthCardObj? _monthcardinfo;

    public static List<UserMail> userMail = new();

    public readonly PlayerUtils p = new();
}
