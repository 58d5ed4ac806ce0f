using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>Loading dots: the text cycles through "", ".", "..", "..." every 0.3 s, at the fixed step.</summary>
public sealed class DianLoad : Behaviour
{
    private const float Step = 0.3f;

    /// <summary>Seconds to the next dot.</summary>
    public float dianTime;
    /// <summary>0 for a world text, any other value for a UI label.</summary>
    public int type;

    protected override void FixedUpdate()
    {
        if (dianTime > 0)
        {
            dianTime -= Time.FixedDeltaTime;
            return;
        }
        if (type == 0)
        {
            if (GetComponent<WorldText>() is { } mesh) mesh.Content = Next(mesh.Content);
        }
        else if (GetComponent<Text>() is { } label) label.Content = Next(label.Content);
        dianTime = Step;
    }

    private static string Next(string text) => text.Length > 2 ? "" : text + ".";
}
