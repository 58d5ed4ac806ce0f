using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The play scene's shell: once the level's board is built it steps the idle pulse of the scene's buttons every
/// frame and counts down the play-scene controller's click cool-down.
/// </summary>
public sealed class PlayScene : Behaviour
{
    public static PlayScene? _play;

    /// <summary>The button list was collected; nothing runs before.</summary>
    public bool Is_ini;

    /// <summary>The pulsing buttons, set in the scene.</summary>
    public List<GameObject?> ButtonList = new();

    /// <summary>The pulse of each <see cref="ButtonList"/> entry, same order; empty where an entry has none.</summary>
    public List<ButtonAnim?> Btn = new();

    protected override void Awake() => _play = this;

    public void Initialization()
    {
        Btn = new List<ButtonAnim?>(ButtonList.Count);
        foreach (var button in ButtonList) Btn.Add(button.AliveOrNull()?.GetComponent<ButtonAnim>());
        Is_ini = true;
    }

    protected override void Update()
    {
        if (!Is_ini) return;
        if (Timer.timer is { UIClickTime: > 0 } timer) timer.UIClickTime -= Time.DeltaTime;
        ButtonAnim.OnUpdateAll(Btn);
    }
}
