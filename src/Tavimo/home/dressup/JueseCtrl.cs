using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// An avatar: its actions (idle, cheer, thinking, flourish, walk) on its skeleton, its wing skeleton "chiban" under
/// the body's bone object, its clothes through its skin controllers, and its reactions on the home stage and to taps
/// in the store.
/// </summary>
public sealed class JueseCtrl : Behaviour
{
    public static readonly string[] StateList = ["daiji", "shengli", "sikao", "suashuai", "zoulu"];

    public const string BoyBone = "SkeletonUtility-SkeletonRoot/root/nan_zhuti", GirlBone = "SkeletonUtility-SkeletonRoot/root/nv";

    /// <summary>Seconds left of the action being played.</summary>
    public float time;
    /// <summary>The action state, −1 until the first idle ends.</summary>
    public int state = -1;
    public SkeletonAnimation? skeletonAnimation;
    public SkeletonAnimation? chiban_skeletonAnimation;
    public SpineSkinCtrl? _spineSkin;
    public SpineSkinCtrl? chiban_spineSkin;
    /// <summary>Taps are answered (store avatars only).</summary>
    public bool isAllowClick;
    /// <summary>Seconds until the next reaction is allowed.</summary>
    public float touchtime;
    /// <summary>1 boy, 2 girl; 0 until set a tick after the avatar is made ready.</summary>
    public int sex;

    /// <summary>The skeletal animation asked for last by name.</summary>
    public string animation = "";

    protected override void Awake()
    {
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        // A copy comes with its original's skin controller: each avatar gets its own.
        foreach (var old in GetComponents<SpineSkinCtrl>()) DestroyImmediate(old);
        _spineSkin = GameObject.AddComponent<SpineSkinCtrl>();
    }

    protected override void Start()
    {
        if (state == -1) time = GetActionTime(0);
        if (sex != 0) getchiban();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (touchtime > 0) touchtime -= dt;
        if (skeletonAnimation is not { Enabled: true }) return;
        string scene = SceneManager.ActiveSceneName;
        if (scene == "PlayScene" && GameController.action is { isWin: true }) return;
        if (time > 0.5f)
        {
            time -= dt;
            return;
        }
        if (scene != HomeScene.Name || MainSceneCtrl.TutorialRuns) state = 0;
        else if (state == -1) state = 0;
        time = GetAddActionTime(state);
        if (scene == HomeScene.Name && Transform.Parent?.GameObject.Name == "Clothes" && touchtime <= 0)
        {
            touchtime = 5;
            int reaction = Reaction(Rng.Effects.Range(0, 99));
            time += GetAddActionTime(reaction);
        }
    }

    /// <summary>The reaction of a draw from 0 to 98: cheer, thinking or flourish by its remainder of 3.</summary>
    public static int Reaction(int r) => r % 3 + 1;

    /// <summary>A tap on a store avatar: a reaction at once, at most every 2 s.</summary>
    public void OnTap()
    {
        if (!isAllowClick || touchtime > 0) return;
        touchtime = 2;
        time = GetActionTime(Reaction(Rng.Effects.Range(0, 99)));
    }

    public void SetNpcState(int type)
    {
        if (type == state) return;
        state = type;
        time = GetActionTime(type) - Time.DeltaTime;
    }

    /// <summary>Plays the action of that animation name (as the level's end asks).</summary>
    public void SetAnimation(string name)
    {
        animation = name;
        int k = Array.IndexOf(StateList, name);
        if (k >= 0) SetNpcState(k);
    }

    /// <summary>Back to the setup pose, then the state's animation at once, looping; its duration (0 outside 0–4).</summary>
    public float GetActionTime(int state)
    {
        if (skeletonAnimation?.Skeleton is not { } skeleton) return 0;
        skeleton.SetToSetupPose();
        skeletonAnimation.AnimationState.ClearTracks();
        if (state < 0 || state >= StateList.Length) return 0;
        skeletonAnimation.AnimationState.SetAnimation(0, StateList[state], true);
        return Duration(state);
    }

    /// <summary>The state's animation queued once after the current one; its duration (0 outside 0–4).</summary>
    public float GetAddActionTime(int state)
    {
        if (state < 0 || state >= StateList.Length || skeletonAnimation == null) return 0;
        skeletonAnimation.AnimationState.AddAnimation(0, StateList[state], false);
        return Duration(state);
    }

    private float Duration(int state)
    {
        var list = skeletonAnimation?.SkeletonData?.Animations;
        if (list == null || state >= list.Count) return 0;
        float scale = skeletonAnimation!.TimeScale;
        return scale > 0 ? list[state].Duration / scale : 0;
    }

    /// <summary>The cheer after a purchase.</summary>
    public void GetNewClothes(int sex)
    {
        if (sex is 1 or 2) time = GetActionTime(1);
    }

    /// <summary>A body part's skin.</summary>
    public void ChangeSkin(string skinName, int type, int sex) => _spineSkin?.LChangeSpine(skinName, type, sex);

    /// <summary>The wings' skin, with the wing effect of part row <paramref name="_info"/> at layer <paramref name="cengji"/>.</summary>
    public void ChangeSkin(string skinName, int sex, ClothesBuJianConfig _info, int cengji)
    {
        if (chiban_skeletonAnimation == null) getchiban();
        if (chiban_skeletonAnimation is not { } wings) return;
        var holder = wings.Transform;
        for (int i = holder.ChildCount - 1; i >= 0; i--) DestroyImmediate(holder.GetChild(i).GameObject);
        if (_info.effectName != "-1" && Resources.Load<GameObject>("EffectPref/cb/" + _info.effectName) is { } template)
        {
            var effect = GameObject.Instantiate(template, holder);
            effect.Transform.LocalPosition = new Vector3(_info.posX, _info.posY, 0);
            effect.Transform.LocalScale = new Vector3(_info.scaleX, _info.scaleY, _info.scaleX);
            if (effect.Transform.ChildCount > 0)
                foreach (var part in effect.Transform.GetChild(0).GetComponentsInChildren<SpriteRenderer>(true)) part.SortingOrder = cengji;
        }
        chiban_spineSkin?.LChangeSpine(skinName, 4, sex);
    }

    /// <summary>Records the sex and hangs a new wing skeleton under the body's bone object.</summary>
    public void Setsex(int sex)
    {
        this.sex = sex;
        if (Transform.Find(sex == 1 ? BoyBone : GirlBone) is not { } bone || DataBaseLoad.Hub.jueseAB?.LoadTemplate("chibanpre") is not { } template) return;
        var copy = GameObject.Instantiate(template, bone);
        SkeletonGraphicABReseter.InsSkeletonAnimation(copy, "");
        copy.Name = "chiban";
        copy.SetActive(true);
        chiban_spineSkin = copy.GetComponent<SpineSkinCtrl>() ?? copy.AddComponent<SpineSkinCtrl>();
        chiban_skeletonAnimation = bone.Find("chiban")?.GameObject.GetComponent<SkeletonAnimation>();
        WingsBehind();
        copy.Transform.LocalScale = new Vector3(0.55f, 0.55f, 0.55f);
        copy.Transform.LocalPosition = sex == 1 ? new Vector3(0.2f, 1.5f, 0) : new Vector3(0.3f, 1.4f, 0);
    }

    /// <summary>Takes the wing skeleton of a copy that already has one.</summary>
    public void getchiban()
    {
        if (Transform.Find((sex == 1 ? BoyBone : GirlBone) + "/chiban")?.GameObject is not { } wings) return;
        chiban_skeletonAnimation = wings.GetComponent<SkeletonAnimation>();
        chiban_spineSkin = wings.GetComponent<SpineSkinCtrl>();
        WingsBehind();
    }

    /// <summary>The wings draw behind the body wherever the avatar stands.</summary>
    private void WingsBehind()
    {
        if (skeletonAnimation != null) skeletonAnimation.Underlay = chiban_skeletonAnimation;
    }

    /// <summary>Whether <paramref name="bounds"/> lies at least partly inside the camera's view.</summary>
    public static bool IsVisible(Rect bounds, Rect view) => bounds.Overlaps(view);

    /// <summary>The draw order of the body; setting it sets the wing skeleton's two below.</summary>
    public int BodyOrder
    {
        get => skeletonAnimation?.SortingOrder ?? 0;
        set
        {
            if (skeletonAnimation != null) skeletonAnimation.SortingOrder = value;
            if (chiban_skeletonAnimation == null) getchiban();
            if (chiban_skeletonAnimation != null) chiban_skeletonAnimation.SortingOrder = value - 2;
        }
    }
}
