namespace Tavimo.Engine.UI;

/// <summary>
/// A text as laid out in its rect: the widest line and the height of all lines, the count of lines, of the lines
/// that wrapping made and of those shown (a truncating text drops those that do not fit), the step between lines
/// and one line's height, the size drawn at, whether it wraps, and the box around the lines shown, in the rect's units.
/// </summary>
public readonly record struct TextMeasure(float Width, float Height, int Lines, int Wrapped, int Shown, float Step, float LineHeight, int FontSize, bool Wraps, Rect Block);
