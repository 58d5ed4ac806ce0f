using Tavimo.Engine;

namespace Tavimo;

/// <summary>The level overview's page arrows: each shows while the pages go on that way from the page in view.</summary>
public sealed class OverviewArrows : Behaviour
{
    public const string Left = "Left", Right = "Right";

    protected override void Update()
    {
        if (CameraMovement.mcamera.AliveOrNull() is not { } map || map.MapInformation?.Transform.Find("Pages") is not { GameObject.ActiveSelf: true }) return;
        int shown = map.OverviewShownPage();
        Show(Left, shown > 0);
        Show(Right, shown >= 0 && shown < CameraMovement.LastLevelsPage(DataLoader.MyData.Count));
    }

    private void Show(string name, bool on)
    {
        if (Transform.Find(name)?.GameObject is { } arrow && arrow.ActiveSelf != on) arrow.SetActive(on);
    }
}
