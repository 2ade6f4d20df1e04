using Core.Animation;

namespace Game.Tutorials;

internal sealed class HandAdvisor : Advisor<HandAdvisorModel>
{
    // How far the glove hangs below the point it shows, in canvas units, at its farthest from it.
    private const float Reach = 330;

    // How far the glove and its ring stand out to the right of the point it shows.
    private const float Span = 290;

    internal required Skeleton _skeleton;

    private bool _visible;

    protected override bool Follows => _visible && Model.UpdateContinuously;

    protected override Task ShowInitiation(CancellationToken token)
    {
        var shown = base.ShowInitiation(token);

        // On a tab of the bottom bar the glove would hang off the screen, so there it points from above instead.
        // Near the right edge (the last tab of the bar) it points from the left instead.
        var scale = Model.Scale;
        Node.LocalScale = new Vector2(HangsOffRight() ? -scale.X : scale.X, HangsOffScreen() ? -scale.Y : scale.Y);
        // Turned, the glove presses at the edge it now hangs from.
        MoveToTarget();
        _visible = true;
        return shown;
    }

    protected override Task ShowCompletion(CancellationToken token)
    {
        Canvas.OverrideSorting = Model.OverrideSorting;
        Canvas.SortingOrder = Model.SortingOrder + HandAdvisorModel.SORTING_ORDER_OFFSET;
        _skeleton.Play(HandRig.Start);
        _skeleton.Queue(HandRig.Push, loop: true);
        return Task.CompletedTask;
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        _visible = false;
        _skeleton.Play(HandRig.End);
        return Task.CompletedTask;
    }

    // The glove hides what lies below and to the right of the point it presses (above it, when it points from above),
    // so where it would hide a word of the control it shows, it presses just inside the edge it hangs from instead: below
    // a button's label, below a tile's price. The control is the target, or the first thing around it that has a size,
    // as an anchor set in a tile's middle has none. What is much taller than a tile, such as a window, is pointed at
    // where its anchor stands.
    protected override Vector2 Aim(IAnimationTarget target)
    {
        var point = _centre = target.Position;
        if (target is not AnimationTargetTransform { Live: { } anchor } || Node.Parent is not { } screen
            || ControlAt(anchor, point, screen.WorldRect.Height * ControlHeight) is not { } control || !HidesLabel(control, point))
            return point;

        var rect = control.WorldRect;
        var inset = rect.Height * EdgeInset;
        return new Vector2(point.X, Node.LocalScale.Y < 0 ? rect.YMax - inset : rect.Y + inset);
    }

    // The share of the screen's height up to which a target counts as a control, and how far inside its edge the glove presses.
    private const float ControlHeight = 0.3f;
    private const float EdgeInset = 0.06f;

    // The glove's reach from the point it presses, in the rig's units, over the whole of its push: it covers nothing above
    // the point, and leans to the right.
    private static readonly Vector2 GloveLow = new(-12, -295);
    private static readonly Vector2 GloveHigh = new(245, 0);

    private static Node? ControlAt(Node anchor, Vector2 point, float tallest)
    {
        for (var node = anchor; node is not null; node = node.Parent)
        {
            var rect = node.WorldRect;
            if (rect.Height > 0 && rect.Width > 0)
                return rect.Contains(point) && rect.Height <= tallest ? node : null;
        }

        return null;
    }

    /// <summary>Where the glove lies when it presses the point, in the screen's units.</summary>
    internal Rect GloveAt(Vector2 point)
        => Rect.FromCorners(point + Node.TransformVector(GloveLow), point + Node.TransformVector(GloveHigh));

    private Node? _labelled;
    private List<Label> _labels = [];

    // Whether the glove pressing at the point lies over a word of the control. The labels are gathered once per control,
    // but looked at each time, since a window lays them out after its hand has come.
    private bool HidesLabel(Node control, Vector2 point)
    {
        if (!ReferenceEquals(_labelled, control))
            (_labelled, _labels) = (control, control.GetAllInChildren<Label>().ToList());
        var glove = GloveAt(point);
        foreach (var label in _labels)
        {
            if (label.Node.ActiveInHierarchy && label.PlainText.Length > 0 && label.TextBounds.Transform(label.Node.LocalToWorld).Overlaps(glove))
                return true;
        }

        return false;
    }

    // Where the target stands, which decides the side the glove hangs from.
    private Vector2 _centre;

    private bool HangsOffScreen() => HangsOffScreen(_centre);

    private bool HangsOffScreen(Vector2 point) => Model.Scale.Y > 0 && Node.Parent is { } screen
        && point.Y - Reach * Model.Scale.Y * screen.LossyScale.Y < screen.WorldRect.Y;

    private bool HangsOffRight() => Model.Scale.X > 0 && Node.Parent is { } screen
        && Node.Position.X + Span * Model.Scale.X * screen.LossyScale.X > screen.WorldRect.XMax;

    [Template(HandAdvisorModel.Address)]
    private static Node Build()
    {
        var rig = HandRig.Hand();
        return new Node("Hand", rig).SortedOn(UISortingLayer.UIOverlay).Add(new HandAdvisor { _skeleton = rig });
    }
}
