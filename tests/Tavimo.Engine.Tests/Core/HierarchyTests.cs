/*
 * Tests the object tree: lookup by path, sibling order, world transforms, and copying templates
 * with Instantiate. Templates are built inside an AssetScope, where components do not wake, and a
 * copy made outside it wakes and joins the active scene. When a tree is copied, references to
 * objects inside it are pointed at their copies, while references to outside objects stay as they
 * are. The private behaviours record what reached them, and the "engine" collection stops these
 * tests from running in parallel with others that share static state.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Core;

[Collection("engine")]
public class HierarchyTests
{
    [Fact]
    public void Find_by_path_and_sibling_order()
    {
        using var e = new HeadlessEngine();
        var root = new GameObject("back");
        var jewel = GameObject.Create("jewel", root.Transform);
        var one = GameObject.Create("1", jewel.Transform);
        var icon = GameObject.Create("Icon", one.Transform);
        GameObject.Create("2", jewel.Transform);
        // Transform.Find starts below the object it is called on, while GameObject.Find takes a
        // path that begins with the root's own name.
        Assert.Same(icon.Transform, root.Transform.Find("jewel/1/Icon"));
        Assert.Same(icon, GameObject.Find("back/jewel/1/Icon"));
        Assert.Null(root.Transform.Find("jewel/3"));
        // The children go from 1, 2 to 2, 1 and back to 1, 2.
        one.Transform.SetAsLastSibling();
        Assert.Equal("1", jewel.Transform.GetChild(1).GameObject.Name);
        one.Transform.SetAsFirstSibling();
        Assert.Equal(0, one.Transform.GetSiblingIndex());
        one.SetActive(false);
        // The icon itself was not switched off; its inactive parent is enough to hide it from
        // GameObject.Find.
        Assert.Null(GameObject.Find("back/jewel/1/Icon"));
    }

    [Fact]
    public void World_and_local_values_follow_parents()
    {
        using var e = new HeadlessEngine();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90;
        var child = GameObject.Create("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Scale comes first, then rotation, then position: (1,0,0) doubles to (2,0,0), turns 90
        // degrees to (0,2,0), and shifts by 10 to (10,2,0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LossyScale);
        AssertNear(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(child.Transform.Position));
        var other = new GameObject("o");
        // Keeping the world position under an unscaled parent at the origin means the child's
        // local values take over the old parent's effect, so its local scale becomes (2,2,1).
        child.Transform.SetParent(other.Transform, worldPositionStays: true);
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LocalScale);
        // Without keeping the world position, the local values are carried over unchanged and the
        // child moves in the world instead.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        AssertNear(new Vector3(10, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void A_parent_turned_or_scaled_again_after_its_world_was_read_moves_its_children_with_it()
    {
        using var e = new HeadlessEngine();
        var parent = new GameObject("p");
        var child = GameObject.Create("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The world position is read between changes on purpose: a value cached by one read has to
        // be dropped when the parent changes next.
        AssertNear(new Vector3(1, 0, 0), child.Transform.Position);
        parent.Transform.LocalRotation = 90;
        AssertNear(new Vector3(0, 1, 0), child.Transform.Position);
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        AssertNear(new Vector3(5, 1, 0), child.Transform.Position);
        parent.Transform.LocalScale = new Vector3(3, 3, 1);
        // (1,0,0) scaled by 3 is (3,0,0), turned 90 degrees is (0,3,0), and moved by 5 is (5,3,0).
        AssertNear(new Vector3(5, 3, 0), child.Transform.Position);
        var copy = GameObject.Instantiate(parent);
        copy.Transform.LocalRotation = 180;
        // The copy keeps the scale of 3 and the position but is turned 180 degrees: (-3,0,0) plus
        // (5,0,0) is (2,0,0). The original's child must not move with it.
        AssertNear(new Vector3(2, 0, 0), copy.Transform.GetChild(0).Position);
        AssertNear(new Vector3(5, 3, 0), child.Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Rotation in single precision is not exact, so positions are compared by distance instead
        // of equality.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Holds one reference of each kind a copy has to handle, direct and in a list, and counts its
    /// wake-ups.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public List<Transform> Items = new();
        public int Awakes;
        protected internal override void Awake() => Awakes++;
    }

    /// <summary>A template "Piece" with a child "render" and a <typeparamref name="T"/> filled by <paramref name="fill"/>.</summary>
    private static GameObject Piece<T>(Action<T, GameObject> fill) where T : Component, new()
    {
        // The open scope makes this a template: its component is added and filled without Awake
        // running.
        using (AssetScope.Open())
        {
            var template = new GameObject("Piece");
            var render = GameObject.Create("render", template.Transform);
            fill(template.AddComponent<T>(), render);
            return template;
        }
    }

    [Fact]
    public void Instantiate_copies_tree_and_remaps_inner_references()
    {
        using var e = new HeadlessEngine();
        var outside = new GameObject("outside");
        var template = Piece<Holder>((h, render) =>
        {
            h.Inside = render;
            h.Outside = outside;
            h.Items.Add(render.Transform);
        });
        Assert.Equal(0, template.GetComponent<Holder>()!.Awakes);
        var copy = GameObject.Instantiate(template);
        Assert.Equal("Piece(Clone)", copy.Name);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal(1, ch.Awakes);
        // The inner reference follows the copy and the outer one is kept. The list must be a new
        // object too, or changing the copy's items would change the template's.
        Assert.Same(copy.Transform.Find("render")!.GameObject, ch.Inside);
        Assert.Same(outside, ch.Outside);
        Assert.NotSame(template.GetComponent<Holder>()!.Items, ch.Items);
        Assert.Same(copy.Transform.Find("render"), ch.Items[0]);
        Assert.Same(SceneManager.ActiveScene, copy.Scene);
    }

    /// <summary>Makes a copy of <see cref="Extra"/> while it is itself being copied.</summary>
    private sealed class CopiesOnClone : Behaviour
    {
        public GameObject? Extra;
        public GameObject? ExtraCopy;
        /// <summary>
        /// Runs in the middle of the outer Instantiate, so this inner copy must not disturb the
        /// outer one's record of which object became which.
        /// </summary>
        protected internal override void OnCloned(Component source)
        {
            if (Extra != null) ExtraCopy = GameObject.Instantiate(Extra);
        }
    }

    [Fact]
    public void A_copy_made_while_a_tree_is_copied_leaves_that_copy_whole()
    {
        using var e = new HeadlessEngine();
        var extra = Piece<Holder>((h, render) => h.Inside = render);
        var template = Piece<CopiesOnClone>((c, _) => c.Extra = extra);
        using (AssetScope.Open())
        {
            // Adds a second holder that points at a sibling in the same tree, so the outer copy
            // has a reference to remap besides the nested copy it triggers.
            var second = GameObject.Create("second", template.Transform);
            second.AddComponent<Holder>().Inside = template.Transform.Find("render")!.GameObject;
        }
        var copy = GameObject.Instantiate(template);
        var inner = copy.GetComponent<CopiesOnClone>()!.ExtraCopy!;
        // Both copies are checked: the inner holder points into the inner copy, the outer holder
        // into the outer one.
        Assert.Same(inner.Transform.Find("render")!.GameObject, inner.GetComponent<Holder>()!.Inside);
        var holder = copy.Transform.Find("second")!.GetComponent<Holder>()!;
        Assert.Same(copy.Transform.Find("render")!.GameObject, holder.Inside);
        Assert.Equal(1, holder.Awakes);
    }

    /// <summary>
    /// Adds an array and a readonly list to the kinds of field tested, since both must be remapped
    /// as well.
    /// </summary>
    private sealed class ManyCopies : Behaviour
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public Transform[] Items = [];
        public readonly List<GameObject> Kept = new();
    }

    [Fact]
    public void A_type_copied_again_and_again_keeps_remapping_its_references_once_its_copier_is_compiled()
    {
        using var e = new HeadlessEngine();
        var outside = new GameObject("outside");
        var template = Piece<ManyCopies>((h, render) =>
        {
            (h.Inside, h.Outside, h.Items) = (render, outside, [render.Transform, outside.Transform]);
            h.Kept.Add(render);
        });
        for (int i = 0; i < 40; i++)
        {
            // The first copies go through reflection; the compiled copier takes over once a worker has made it.
            if (i == 10) Thread.Sleep(300);
            var copy = GameObject.Instantiate(template);
            var c = copy.GetComponent<ManyCopies>()!;
            var render = copy.Transform.Find("render")!;
            Assert.Same(render.GameObject, c.Inside);
            Assert.Same(outside, c.Outside);
            // The array mixes both cases: its first element is inside the tree and becomes the
            // copy's, its second is outside and stays.
            Assert.Equal([render, outside.Transform], c.Items);
            Assert.Same(render.GameObject, Assert.Single(c.Kept));
            Assert.NotSame(template.GetComponent<ManyCopies>()!.Kept, c.Kept);
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        /// <summary>
        /// Switches itself off on waking, so no Update can run before the test enables the copies.
        /// </summary>
        protected internal override void Awake() => Enabled = false;
        protected internal override void Update() => Ticks++;
    }

    [Fact]
    public void Copies_of_one_template_each_get_their_own_frame_calls()
    {
        using var e = new HeadlessEngine();
        GameObject template;
        using (AssetScope.Open())
        {
            template = new GameObject("t");
            template.AddComponent<Ticker>();
        }
        var copies = Enumerable.Range(0, 3).Select(_ => GameObject.Instantiate(template).GetComponent<Ticker>()!).ToList();
        // All three are enabled before any frame runs, so two frames must give exactly two ticks
        // to each, with none shared or missed.
        foreach (var c in copies) c.Enabled = true;
        e.Frame(2);
        Assert.All(copies, c => Assert.Equal(2, c.Ticks));
    }
}
