using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The three-page ring of the level overview: after a drag it steps the content until the nearest page is
/// centred and, when the content travelled far enough, turns the ring by one page, asks the overview to redraw
/// the pages that changed and moves the shared page number <see cref="index"/>.
/// </summary>
public sealed class CFixGridRect : Behaviour, IEndDragHandler, IDragHandler, IBeginDragHandler
{
    /// <summary>Levels on one page.</summary>
    private const int PageLevels = 7;

    /// <summary>
    /// How near world x 0 a page must be to end the centring steps: half the 14-unit step (0.14 in world units),
    /// so a step always lands inside it; a narrower band lets the content hop across it and back for ever.
    /// </summary>
    private const float Centred = 0.07f;

    /// <summary>Holds exactly three pages side by side under a horizontal layout group.</summary>
    public GameObject? content;
    public ScrollRect? scorllRect;
    public float itemWidth;
    public RectTransform? contentRectTf;
    /// <summary>The settle step runs.</summary>
    public bool enddrag;
    /// <summary>The content's world x when the last drag began.</summary>
    public float x;

    /// <summary>The page (from 0) of the ring's middle page, shared with the level overview.</summary>
    public static int index;

    protected override void Start()
    {
        contentRectTf = content?.RectTransform;
        if (itemWidth <= 0) Log.Info("请设置Item的宽度");
    }

    public void OnEndDrag(PointerEventData e)
    {
        enddrag = true;
        scorllRect?.StopMovement();
    }

    public void OnDrag(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e) => x = content?.Transform.Position.X ?? 0;

    private static int Pages => DataLoader.MyData.Count / PageLevels;

    protected override void Update()
    {
        if (Input.Characters.Contains('w') || Input.Characters.Contains('W'))
        {
            Log.Info(Pages);
            Log.Info(index);
            Log.Info(content?.Transform.LocalPosition.X);
        }
        if (_align && !enddrag && content.IsAlive()) Align(content.Transform);
        if (!enddrag || !content.IsAlive()) return;
        if (index == 0) index = 1;
        var t = content.Transform;
        int n = t.ChildCount;
        for (int i = 0; i < n; i++)
        {
            float X = t.Position.X;
            if (X > -0.35f && X < 0.3f)
            {
                float child = t.GetChild(i).Position.X;
                if (child < -Centred) Shift(t, 14);
                else if (child > Centred) Shift(t, -14);
                else Settle(t);
            }
            else if (X > -3.3f && X < -0.35f) Shift(t, Pages == index + 1 && x < -3 ? 10 : -10);
            else if (X > 0.3f && X < 3.3f) Shift(t, index <= 1 && x > 3 ? -10 : 10);
            else Settle(t);
            // Settled: the page stays where the settle put it.
            if (!enddrag) break;
        }
    }

    private static void Shift(Transform t, float by)
    {
        var p = t.LocalPosition;
        t.LocalPosition = p with { X = p.X + by };
    }

    /// <summary>Ends the settle and turns the ring one page forward or back when the content travelled far enough.</summary>
    private void Settle(Transform t)
    {
        enddrag = false;
        var layout = content!.GetComponent<HorizontalLayoutGroup>();
        if (layout != null) layout.Enabled = false;
        var map = CameraMovement.mcamera.AliveOrNull();
        if (t.LocalPosition.X < -15 && index < Pages - 1 && t.ChildCount >= 3)
        {
            index++;
            map?.InstanceMapInformationPrefab(t.GetChild(0).GameObject, 1);
            map?.AfterInstanceMapInformationPrefab(t.GetChild(1).GameObject, 1);
            t.GetChild(0).SetAsLastSibling();
            Recentre(t);
        }
        if (t.LocalPosition.X > 15 && index > 1 && t.ChildCount >= 3)
        {
            index--;
            map?.InstanceMapInformationPrefab(t.GetChild(2).GameObject, 0);
            map?.AfterInstanceMapInformationPrefab(t.GetChild(1).GameObject, 0);
            t.GetChild(2).SetAsFirstSibling();
            Recentre(t);
        }
        if (layout != null) layout.Enabled = true;
        _align = true;
    }

    /// <summary>A settle to finish: the nearest page to put in the view's middle once the pages are laid out again.</summary>
    private bool _align;

    /// <summary>
    /// The steps land within half a step of a page: the nearest one is put exactly in the view's middle, so no
    /// sliver of its neighbours shows at the edges.
    /// </summary>
    private void Align(Transform t)
    {
        _align = false;
        if (t.ChildCount == 0 || t.Children.MinBy(c => MathF.Abs(c.Position.X - Transform.Position.X)) is not { } nearest) return;
        var at = t.Position;
        t.Position = at with { X = at.X - (nearest.Position.X - Transform.Position.X) };
    }

    /// <summary>The content goes back to (−7, 0, 0) while its pages keep their places on screen.</summary>
    private static void Recentre(Transform t)
    {
        var list = new List<Transform>(t.Children);
        foreach (var page in list) page.SetParent(t.Parent, worldPositionStays: true);
        t.LocalPosition = new Vector3(-7, 0, 0);
        foreach (var page in list) page.SetParent(t, worldPositionStays: true);
    }
}
