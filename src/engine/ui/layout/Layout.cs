using System.Numerics;

namespace Gemlace.Engine;

/// <summary>Measures nodes and rebuilds layouts: the changed ones once a frame, or any one at once.</summary>
public static class Layout
{
    // A rebuild that resizes something is followed by another. Controllers that contradict each other would never finish.
    private const int MostRounds = 6;

    private static readonly RunLocal<Queue> Cell = new(() => new Queue());

    /// <summary>Has the layout that the node takes part in rebuilt before this frame is drawn.</summary>
    public static void MarkDirty(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;

        // The whole way up, so that a rebuild which passes by what has not changed still finds the way down to this.
        var pass = Cell.Value.Pass;
        for (var step = node; step is not null; step = step.Parent)
            step.LayoutAsked = pass;
        while (IsArranged(node))
            node = node.Parent!;
        if (node.Get<LayoutController>() is not null)
            Cell.Value.Add(node);
    }

    /// <summary>Lays out the node and all below it now. The node may be inactive, or not yet in the scene.</summary>
    public static void RebuildNow(Node root)
    {
        // Twice, for what can only follow a size: a fitter that takes its width from its height, a size-changed handler.
        Rebuild(root);
        Rebuild(root);
        Cell.Value.Forget(root);
    }

    /// <summary>
    /// Lays out now what has changed below an active node since it was last laid out: the node itself, and of the rest
    /// only the branches in which something asked for a rebuild. For a long list that takes in or gives up an item
    /// while the others stay as they were, and needs its true size at once.
    /// </summary>
    public static void UpdateNow(Node root)
    {
        if (!root.ActiveInHierarchy)
        {
            RebuildNow(root);
            return;
        }

        Rebuild(root, onlyChanged: true);
        Rebuild(root, onlyChanged: true);
        Cell.Value.Forget(root);
    }

    /// <summary>Carries out the rebuilds that would otherwise wait for the end of the frame.</summary>
    public static void Flush() => Cell.Value.Flush();

    /// <summary>
    /// The combined answer of the node's enabled layout elements; unset where none of them has one. A maximum caps the
    /// least and the wanted size.
    /// </summary>
    public static LayoutSize Measure(Node node, Axis axis, ILayoutElement? except = null)
    {
        Vote min = new(), preferred = new(), flexible = new(), max = new() { TakesSmallest = true };
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not ({ Enabled: true } and ILayoutElement element) || element == except)
                continue;

            var size = element.Measure(axis);
            min.Cast(size.Min, element.LayoutPriority);
            preferred.Cast(size.Preferred, element.LayoutPriority);
            flexible.Cast(size.Flexible, element.LayoutPriority);
            max.Cast(size.Max, element.LayoutPriority);
        }

        var capped = new LayoutSize(Max: max.Value);
        var least = min.Value < 0 ? min.Value : capped.Cap(min.Value);
        var wanted = preferred.Value < 0 ? preferred.Value : capped.Cap(MathF.Max(min.Value, preferred.Value));
        return new LayoutSize(least, wanted, flexible.Value, max.Value);
    }

    /// <summary>The size the node asks for, or the size it has if it asks for none.</summary>
    public static float PreferredSize(Node node, Axis axis)
    {
        var size = Measure(node, axis);
        return size.Preferred >= 0 ? size.Preferred : MathF.Max(size.Min, node.Size.Along(axis));
    }

    /// <summary>The upright rectangle around a node, in another node's space.</summary>
    public static Rect RectIn(this Node node, Node space)
    {
        if (!node.IsChildOf(space))
            return Matrix3x2.Invert(space.LocalToWorld, out var toSpace) ? node.Rect.Transform(node.LocalToWorld * toSpace) : default;

        // Not by way of the world, so that it stays exact while a window around both pops in from a scale of nothing.
        var matrix = Matrix3x2.Identity;
        for (var step = node; step != space; step = step.Parent!)
        {
            matrix *= Matrix3x2.CreateScale(step.LocalScale) * Matrix3x2.CreateRotation(step.LocalRotation * Mathf.Deg2Rad);
            matrix.Translation += step.LocalPosition;
        }

        return node.Rect.Transform(matrix);
    }

    internal static bool IsIgnored(Node node) => node.Get<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    /// <summary>A child with no components has a size all the same, and its group must hear when that changes.</summary>
    internal static void OnResized(Node node)
    {
        if (IsArranged(node))
            MarkDirty(node);
    }

    internal static bool IsArranged(Node node) => node.Parent?.Get<LayoutGroup>() is { Enabled: true } && !IsIgnored(node);

    private static void Rebuild(Node root) => Rebuild(root, onlyChanged: false);

    private static void Rebuild(Node root, bool onlyChanged)
    {
        var pass = ++Cell.Value.Pass;
        Arrange(root, Axis.Horizontal, pass, onlyChanged);
        Arrange(root, Axis.Vertical, pass, onlyChanged);
    }

    private static void Arrange(Node node, Axis axis, int pass, bool onlyChanged)
    {
        // A node finds its own size before it shares that out among its children.
        RunControllers(node, axis, groups: false);
        RunControllers(node, axis, groups: true);
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.ActiveSelf && (!onlyChanged || IsDue(child)))
                Arrange(child, axis, pass, onlyChanged);
        }

        // Both axes see a due node as due; what asks again during the pass is due in the next.
        if (axis == Axis.Vertical)
            node.LayoutDone = pass;
    }

    private static bool IsDue(Node node) => node.LayoutAsked >= node.LayoutDone;

    private static void RunControllers(Node node, Axis axis, bool groups)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not LayoutController { Enabled: true } controller || controller is LayoutGroup != groups)
                continue;

            try
            {
                controller.Arrange(axis);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private struct Vote()
    {
        public float Value = LayoutSize.Unset;

        // Among answers of one priority a maximum keeps the tightest, the other questions the largest.
        public bool TakesSmallest;

        private int _priority = int.MinValue;

        public void Cast(float value, int priority)
        {
            if (value < 0 || priority < _priority)
                return;

            Value = priority > _priority ? value : TakesSmallest ? MathF.Min(Value, value) : MathF.Max(Value, value);
            _priority = priority;
        }
    }

    private sealed class Queue
    {
        private readonly List<Node> _dirty = [];
        private bool _isFlushing;

        /// <summary>Counts the passes; a node asking between two is stamped with the last, and so is due in the next.</summary>
        public int Pass;

        public Queue() => Loop.Subscribe(LoopPhase.Layout, Flush);

        public void Add(Node root)
        {
            if (!_dirty.Contains(root))
                _dirty.Add(root);
        }

        public void Forget(Node root) => _dirty.RemoveAll(node => node.IsChildOf(root));

        public void Flush()
        {
            if (_isFlushing)
                return;

            _isFlushing = true;
            for (var round = 0; round < MostRounds && _dirty.Count > 0; round++)
                RebuildDirty();
            _dirty.Clear();
            _isFlushing = false;
        }

        private void RebuildDirty()
        {
            var roots = _dirty.FindAll(node => node.ActiveInHierarchy && !HasDirtyAncestor(node));
            _dirty.Clear();
            roots.ForEach(static root => Rebuild(root, onlyChanged: true));
        }

        private bool HasDirtyAncestor(Node node) => node.Parent is { } parent && (_dirty.Contains(parent) || HasDirtyAncestor(parent));
    }
}
