using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// One booster slot of a panel, found by name around its count label: "Time_back" with "Time", "Add", "Image" and
/// "Iconlock". The number the label shows is kept in <see cref="Shown"/>, so nothing reads numbers back from text.
/// </summary>
public sealed class BoosterSlot
{
    public readonly Text? Count;
    public readonly GameObject? Root, TimeBack, Add, Picture, Lock;
    public readonly CountdownLabel Time;
    public readonly Button? Button;

    /// <summary>The number on the label.</summary>
    public int Shown { get; private set; }

    public BoosterSlot(Text? count, GameObject? frame = null)
    {
        Count = count;
        Root = count?.Transform.Parent?.GameObject;
        frame ??= Root;
        TimeBack = Find(Root, "Time_back");
        Time = new CountdownLabel(Find(TimeBack, "Time")?.GetComponent<Text>());
        Add = Find(frame, "Add");
        Picture = Find(Root, "Image");
        Lock = Find(frame, "Iconlock");
        Button = Root?.GetComponent<Button>();
    }

    private static GameObject? Find(GameObject? go, string name) => go.IsAlive() ? go.Transform.Find(name)?.GameObject : null;

    public void Write(int n)
    {
        Shown = n;
        if (Count.IsAlive()) Count.Content = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static void Set(GameObject? go, bool shown)
    {
        if (go.IsAlive() && go.ActiveSelf != shown) go.SetActive(shown);
    }

    /// <summary>The pill behind a count, when the slot has one; it shows and hides with the count.</summary>
    public const string CountBack = "CountBack";

    public void ShowCount(bool shown)
    {
        Set(Count?.GameObject, shown);
        Set(Find(Root, CountBack), shown);
    }

    public bool Locked => Lock is { ActiveSelf: true };

    /// <summary>The countdown box: shown with the time left until <paramref name="end"/>, hidden without one.</summary>
    public void Countdown(DateTime? end, DateTime now)
    {
        Set(TimeBack, end != null);
        if (end is { } e) Time.Show(e, now);
    }
}
