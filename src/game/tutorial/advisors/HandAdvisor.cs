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

    // The glove hides what lies below and to the right of the point it presses (above it, when it points from above).
    // On a control that has words, such as a button's label, a tile's price or an answer's price pill, it presses where
    // it hides fewest of them, and of the rest of what is lit: where the anchor stands, just inside the control's lower
    // edge, or, pointing from above, just inside its upper edge. The control is the target, or the first thing around it
    // that has a size, as an anchor set in a tile's middle has none. What is much taller than a tile, such as a window,
    // is pointed at where its anchor stands.
    protected override Vector2 Aim(IAnimationTarget target)
    {
        var point = _centre = target.Position;
        if (target is not AnimationTargetTransform { Live: { } anchor } || Node.Parent is not { } screen
            || ControlAt(anchor, point, screen.WorldRect.Height * ControlHeight) is not { } control)
            return point;

        var rect = control.WorldRect;
        var inset = rect.Height * EdgeInset;
        var below = !HangsOffScreen(point);
        var above = Model.Scale.Y > 0 && rect.YMax - inset + Reach * Model.Scale.Y * screen.LossyScale.Y < screen.WorldRect.YMax;
        (Vector2 Point, bool FromAbove)[] places = below
            ? [(point, false), (point with { Y = rect.Y + inset }, false), .. above ? [(point with { Y = rect.YMax - inset }, true)] : Array.Empty<(Vector2, bool)>()]
            : [(point, true), (point with { Y = rect.YMax - inset }, true)];
        var words = Words(control);
        var best = places.MinBy(place => Hidden(words, GloveAt(place.Point, place.FromAbove)));
        if (best.FromAbove != Node.LocalScale.Y < 0)
            Node.LocalScale = Node.LocalScale with { Y = -Node.LocalScale.Y };
        return best.Point;
    }

    // The share of the screen's height up to which a target counts as a control, and how far inside its edge the glove presses.
    private const float ControlHeight = 0.3f;
    private const float EdgeInset = 0.06f;

    // The glove's reach from the point it presses, in the rig's units, over the whole of its push: a finger just below
    // the point, and the palm and cuff below it and to the right. It covers nothing above the point.
    private static readonly (Vector2 Low, Vector2 High)[] Glove = [(new(-22, -100), new(62, 0)), (new(-12, -295), new(245, -70))];

    // How often the words that the glove should keep off are gathered again, in frames.
    private const int WordsRefresh = 15;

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

    /// <summary>Where the glove lies when it presses the point, hanging below it or pointing from above, in the screen's units.</summary>
    private Rect[] GloveAt(Vector2 point, bool fromAbove) => [.. Glove.Select(part =>
    {
        var (low, high) = (Node.TransformVector(part.Low), Node.TransformVector(part.High));
        if (fromAbove != Node.LocalScale.Y < 0)
            (low, high) = (low with { Y = -low.Y }, high with { Y = -high.Y });
        return Rect.FromCorners(point + low, point + high);
    })];

    private Node? _control;
    private int _gathered = int.MinValue;
    private List<(Label Label, int Weight)> _words = [];

    // The control's own words, which count double, and those of everything else that is lit. Gathered again now and
    // then, since a window lays its words out after its hand has come.
    private List<(Label Label, int Weight)> Words(Node control)
    {
        if (ReferenceEquals(_control, control) && Time.FrameCount - _gathered < WordsRefresh)
            return _words;

        (_control, _gathered) = (control, Time.FrameCount);
        var own = control.GetAllInChildren<Label>().ToHashSet();
        var lit = Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
            .SelectMany(node => node.GetAllInChildren<Label>()).Where(label => !own.Contains(label)).Distinct();
        _words = [.. own.Select(label => (label, 2)), .. lit.Select(label => (label, 1))];
        return _words;
    }

    private static int Hidden(List<(Label Label, int Weight)> words, Rect[] glove)
    {
        var hidden = 0;
        foreach (var (label, weight) in words)
        {
            if (label.Node.ActiveInHierarchy && label.PlainText.Length > 0 && glove.Any(label.TextBounds.Transform(label.Node.LocalToWorld).Overlaps))
                hidden += weight;
        }

        return hidden;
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
