/*
 * Flattens trees of scene objects into one sorted list, so that its users need not walk the
 * hierarchy. Either collecting method clears the shared lists, has Visit descend recursively while
 * Inherit folds each object's components into the state its children receive, and then sorts.
 * Items and keys grow in step, index for index, which the sort relies on. Masks go into a list of
 * their own, to which items refer by index. An instance can be reused, but each collection
 * overwrites the one before.
 */
using System.Runtime.InteropServices;

namespace Wimo.Engine;

/// <summary>The graphics under some objects, back to front, with all that they inherit worked out.</summary>
internal sealed class DrawList
{
    public const int NoClip = -1;

    private readonly List<Item> items = [];
    private readonly List<double> keys = [];
    private readonly List<Clip> clips = [];
    private bool decorated;

    /// <summary>
    /// A view straight into the list's storage, so finish with it before collecting again.
    /// </summary>
    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(items);
    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>Everything under a canvas.</summary>
    /// <param name="withFlourishes">Pointers aim at where things rest, so that a squash cannot make a press miss.</param>
    public void CollectScreen(SceneSet scenes, bool withFlourishes)
    {
        Clear(withFlourishes);
        for (var i = 0; i < scenes.Loaded.Count; i++)
            foreach (var root in scenes.Loaded[i].roots)
                Visit(root, new Inherited());
        Sort();
    }

    /// <summary>Everything under one object, furthest from a camera first; <see cref="Item.World"/> is then camera space.</summary>
    public void CollectStage(SceneObject stage, Matrix4x4 view)
    {
        Clear(withFlourishes: true);
        var parent = stage.Parent?.Transform;
        // No canvas encloses a stage, so Shown has to start as true or nothing would be listed.
        Visit(stage, new Inherited { World = (parent?.LocalToWorld ?? Matrix4x4.Identity) * view, Shown = true });
        // Replaces Visit's keys while index i still matches the visiting order. Depth counts in
        // thousandths, each worth 1e3: at order 0, depth 4 gives -4,000,000 and precedes depth 2.5
        // at -2,500,000. The index only breaks ties.
        for (var i = 0; i < items.Count; i++)
            keys[i] = items[i].Order * 1e9 - Math.Round(items[i].World.M43 * 1e3) * 1e3 + i * 0.01;
        Sort();
    }

    private void Clear(bool withFlourishes)
    {
        decorated = withFlourishes;
        items.Clear();
        keys.Clear();
        clips.Clear();
    }

    /// <summary>
    /// This sort is not stable, so graphics of equal order or depth keep their hierarchy order only
    /// through the index within the key.
    /// </summary>
    private void Sort() => CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(items));

    private void Visit(SceneObject each, Inherited state)
    {
        if (!each.IsActive)
            return;
        var transform = each.Transform;
        // Needs the parent's rectangle, so it must run before state.Rect is replaced below.
        state.World = transform.MatrixIn(state.Rect) * state.World;
        if (decorated && !transform.Flourish.IsIdentity)
            state.World = new Matrix4x4(transform.Flourish) * state.World;
        state.Rect = transform.RectIn(state.Rect);

        // All components are folded in before any graphic is listed, so a mask or group also
        // affects graphics that precede it on the same object.
        foreach (var component in each.components)
            Inherit(component, ref state);
        // Without flourishes a fully transparent branch stays listed, and can still take pointers.
        if (decorated && state.Alpha <= 0)
            return;
        if (state.Shown)
            foreach (var component in each.components)
                if (component is Graphic { Enabled: true } graphic)
                {
                    keys.Add(state.Order * 1e6 + items.Count);
                    items.Add(
                        new Item(
                            graphic,
                            state.World,
                            state.Rect,
                            state.Alpha,
                            state.Order,
                            state.Clip,
                            state.Reachable && state.Blocks
                        )
                    );
                }
        foreach (var child in each.children)
            Visit(child, state);
    }

    private void Inherit(Component component, ref Inherited state)
    {
        switch (component)
        {
            case Canvas canvas:
                (state.Shown, state.Order) = (canvas.Enabled, canvas.SortOrder ?? state.Order);
                break;
            case StageLayer layer:
                state.Order = layer.Order;
                break;
            case Raycaster raycaster:
                state.Reachable = raycaster.Enabled;
                break;
            case CanvasGroup { Enabled: true } group:
                state.Alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : state.Alpha);
                state.Blocks = group.BlocksRaycasts && (group.IgnoreParentGroups || state.Blocks);
                break;
            case Mask { Enabled: true } mask:
                // The new clip links to the enclosing one, so following Outer until NoClip yields
                // every mask around an item.
                clips.Add(new Clip(state.World, state.Rect, mask.CornerRadius, state.Clip));
                state.Clip = clips.Count - 1;
                break;
        }
    }

    public readonly record struct Item(
        Graphic Graphic,
        Matrix4x4 World,
        Rect Rect,
        float Alpha,
        int Order,
        int Clip,
        bool TakesPointers
    );

    public readonly record struct Clip(Matrix4x4 World, Rect Rect, float CornerRadius, int Outer);

    /// <summary>
    /// Passed by value, so siblings cannot affect each other. Create it with new(): default would
    /// leave Alpha at 0 and Clip at 0, a real index.
    /// </summary>
    private struct Inherited()
    {
        public Matrix4x4 World = Matrix4x4.Identity;
        public Rect Rect;
        public float Alpha = 1;
        public int Order;
        public int Clip = NoClip;
        public bool Shown;
        public bool Reachable;
        public bool Blocks = true;
    }
}
