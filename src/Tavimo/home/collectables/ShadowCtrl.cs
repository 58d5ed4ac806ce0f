/*
 * Times the hidden character's animations by a per-frame countdown and keeps its look in step with
 * its saved record. Start, Tap, SetAvatar and Step leave a clip's length in AnimationTime; the
 * next visible Step moves it into time, counts down and picks what follows. SetAvatar only raises
 * is_Dizzy: the Step that runs the clip out calls DizzyEnd, which locks and saves the record and
 * rests the panel through QuenbyPanels. QuenbyMuseum idles by the same countdown, without a
 * record.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The hidden character in the map's group: it idles; caught, it holds up its gift until tapped (the gift panel
/// opens); after the panel it plays "Avatar", dizzy, and then waits locked again with the peeking routine on.
/// </summary>
public sealed class ShadowCtrl : Behaviour, IPointerClickHandler
{
    public bool is_Dizzy;
    /// <summary>
    /// Length waiting for the next visible Step; a value above zero replaces what is left in time,
    /// so a tap need not wait for the running clip.
    /// </summary>
    public float AnimationTime;
    public float time;
    public float bedinTime;
    public SkeletonAnimation? skeletonAnimation;
    public QuenbyInfoUtils quenby = new();

    /// <summary>
    /// Null while the loaded list is too short to hold that index; the character then counts as
    /// locked and without a gift.
    /// </summary>
    private static QuenbyInfo? Hidden => DataLoader.MyQuenbyData.Count > AnimationCtrl.GiftCharacter ? DataLoader.MyQuenbyData[AnimationCtrl.GiftCharacter] : null;

    protected override void Awake() => skeletonAnimation ??= CollectableLook.Skeleton(GameObject);

    protected override void Start()
    {
        if (Hidden is { is_Gift: true })
        {
            if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(true);
            AnimationTime = bedinTime = CollectableLook.Play(skeletonAnimation, "Gift");
        }
        else AnimationTime = CollectableLook.Play(skeletonAnimation, "Standby_a");
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        ShowLock();
        // Out of view the countdown is dropped, so the first visible step picks a clip at once
        // unless a new length is waiting; a dizzy spell cut off this way ends there.
        if (!RoomActors.IsVisible(GameObject))
        {
            skeletonAnimation?.AnimationState.ClearTrack(0);
            time = 0;
            return;
        }
        if (AnimationTime > 0)
        {
            time = AnimationTime;
            AnimationTime = 0;
        }
        // With a 2 s clip and steps of 0.5 s, time goes 1.5, 1, 0.5, 0: the fourth step picks the
        // next clip and the fifth takes over its length.
        time -= dt;
        if (time > 0) return;
        if (is_Dizzy) DizzyEnd();
        else if (Hidden is { is_Gift: true })
        {
            if (CameraMovement.mcamera.AliveOrNull() is { } map) map.is_CaiDan = true;
            AnimationTime = bedinTime = CollectableLook.Play(skeletonAnimation, "Gift");
        }
        else AnimationTime = CollectableLook.Play(skeletonAnimation, CollectableLook.Idle(Rng.Effects.Range(0, 99)));
    }

    /// <summary>
    /// Null until a look has been applied, so the first ShowLock that finds a skeleton sets one
    /// either way; without a skeleton it stays unchanged and the next step tries again.
    /// </summary>
    private bool? _shownLocked;

    /// <summary>Locked, the character stands as a shadow; open, in its colours.</summary>
    private void ShowLock()
    {
        bool locked = Hidden is not { Locked: false };
        if (_shownLocked == locked || skeletonAnimation?.Skeleton is not { } skeleton) return;
        _shownLocked = locked;
        skeleton.SetToSetupPose();
        if (locked) CollectablesBuilder.Silhouette(skeletonAnimation);
    }

    private void DizzyEnd()
    {
        is_Dizzy = false;
        if (Hidden is { } hidden)
        {
            // Set before the save so that the relock is stored with the other characters;
            // QuenbySave keeps the old value if the list does not hold twelve.
            hidden.Locked = true;
            quenby.QuenbySave(DataLoader.MyQuenbyData);
        }
        CameraMovement.mcamera.AliveOrNull()?.MuseumQuenbyCreate();
        if (CaiDanCtrl.caidan.AliveOrNull() is { } routine)
        {
            routine.Enabled = true;
            routine.is_shadowShow = false;
        }
        if (Transform.ChildCount > 2 && Transform.GetChild(2).GameObject is { } panel) QuenbyPanels.Reset(panel);
        AnimationTime = CollectableLook.Play(skeletonAnimation, "Standby_a");
    }

    public void OnPointerClick(PointerEventData e) => Tap();

    public void Tap()
    {
        if (Hidden is { is_Gift: true })
        {
            if (CameraMovement.mcamera.AliveOrNull() is { } map)
            {
                map.Gife.AliveOrNull()?.SetActive(true);
                map.BackUI.AliveOrNull()?.SetActive(true);
            }
            if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
            return;
        }
        // A tap during the dizzy spell replaces the clip but leaves is_Dizzy set, so DizzyEnd then
        // follows the standby clip instead.
        AnimationTime = CollectableLook.Play(skeletonAnimation, Rng.Effects.Range(0, 99) < 50 ? "Standby_b" : "Standby_c");
    }

    /// <summary>Caught and thanked: dizzy with "Avatar" until it ends.</summary>
    public void SetAvatar()
    {
        is_Dizzy = true;
        AnimationTime = CollectableLook.Play(skeletonAnimation, "Avatar");
    }
}

/// <summary>A display character of the group: it idles on its own; taps do nothing.</summary>
public sealed class QuenbyMuseum : Behaviour
{
    public float AnimationTime;
    public float time;
    public float bedinTime;
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake() => skeletonAnimation ??= CollectableLook.Skeleton(GameObject);

    protected override void Start() => AnimationTime = bedinTime = CollectableLook.Play(skeletonAnimation, "Standby_a");

    protected override void Update()
    {
        if (AnimationTime > 0)
        {
            time = AnimationTime;
            AnimationTime = 0;
        }
        time -= Time.DeltaTime;
        if (time <= 0) AnimationTime = CollectableLook.Play(skeletonAnimation, CollectableLook.Idle(Rng.Effects.Range(0, 99)));
    }
}

/// <summary>A character's panel (its child 2) put back to rest: not waiting, animator on, hidden.</summary>
public static class QuenbyPanels
{
    public static void Reset(GameObject panel)
    {
        // A panel lacking either component is still hidden below.
        if (panel.GetComponent<AnimationCtrl>() is { } anim) (anim.is_end, anim.is_wait) = (false, false);
        if (panel.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        panel.SetActive(false);
    }
}
