namespace Tavimo;

/// <summary>
/// One finding of the layout check: the screen ("Scene" or "Scene/Panel"), the state, the object's path, the kind,
/// what was seen and the rectangles involved, in screen pixels from the top left ([x, y, w, h]) by role ("text",
/// "box", "panel", "screen", "cover", "other").
/// </summary>
public sealed record LayoutFinding(string Screen, string State, string Path, string Kind, string Detail, IReadOnlyDictionary<string, float[]> Rects);
