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
    // On a control it presses the middle, where the ring that it sends out stands on what is to be pressed. Where the
    // glove would hide the control's words there, such as a button's label or a tile's price, or the rest of what is lit,
    // it presses beside them along the middle, or else where the anchor stands, or just inside the control's lower edge
    // (its upper edge, pointing from above): whichever hides fewest, the nearest to the middle first. It hangs below the
    // point or points from above as it was made to, unless that side leaves the glove or its ring out of the window.
    // The control is the target, or the first thing around it that has a size, as an anchor set in a tile's middle has
    // none. What is much taller than a tile, such as a window, is pointed at where its anchor stands.
    protected override Vector2 Aim(IAnimationTarget target)
    {
        var point = _centre = target.Position;
        if (target is not AnimationTargetTransform { Live: { } anchor } || Node.Parent is not { } screen
            || ControlAt(anchor, point, screen.WorldRect.Height * ControlHeight) is not { } control)
            return point;

        var rect = control.WorldRect;
        var key = (control, rect, point, Node.LocalScale, screen.WorldRect);
        if (_aimedFor == key && Time.FrameCount - _aimedAt < WordsRefresh)
            return _aimed;

        var words = Words(control);
        var window = screen.WorldRect;
        var madeFromAbove = Model.Scale.Y < 0;
        (Vector2 Point, bool FromAbove) best = (point, Node.LocalScale.Y < 0);
        var (fewest, found) = (int.MaxValue, false);
        foreach (var fromAbove in (ReadOnlySpan<bool>)[madeFromAbove, !madeFromAbove])
        {
            foreach (var place in Places(rect, point, fromAbove))
            {
                var glove = GloveAt(place, fromAbove);
                if (!Inside(window, glove, place))
                    continue;

                var hidden = Hidden(words, glove) + (IsRoomyBesideItsWord(rect) ? Ringed(words, RingAt(place)) : 0);
                if (hidden < fewest)
                    (best, fewest, found) = ((place, fromAbove), hidden, true);
            }

            // The side it was made for wins whenever it hides no word.
            if (found && fewest == 0)
                break;
        }

        if (best.FromAbove != Node.LocalScale.Y < 0)
            Node.LocalScale = Node.LocalScale with { Y = -Node.LocalScale.Y };
        (_aimedFor, _aimedAt, _aimed) = (key with { Item4 = Node.LocalScale }, Time.FrameCount, best.Point);
        return best.Point;
    }

    // The middle first, then along the middle to either side, nearest first, then the anchor and the edge.
    private IEnumerable<Vector2> Places(Rect rect, Vector2 anchor, bool fromAbove)
    {
        var middle = rect.Center;
        yield return middle;
        for (var step = 1; step <= RowSteps; step++)
        {
            var dx = rect.Width * (0.5f - EdgeInset) * step / RowSteps;
            yield return middle with { X = middle.X + dx };
            yield return middle with { X = middle.X - dx };
        }

        yield return anchor;
        var inset = rect.Height * EdgeInset;
        yield return anchor with { Y = fromAbove ? rect.YMax - inset : rect.Y + inset };
    }

    // How many places along a control's middle are tried on each side of it.
    private const int RowSteps = 8;

    private (Node, Rect, Vector2, Vector2, Rect)? _aimedFor;
    private int _aimedAt;
    private Vector2 _aimed;

    // The glove over the whole of its push, and the ring that it sends out from the point.
    private bool Inside(Rect window, Rect[] glove, Vector2 point)
    {
        var ring = Rect.FromCenter(point, Vector2.Abs(Node.TransformVector(new Vector2(HandRig.RingSize))));
        return Within(window, ring) && glove.All(part => Within(window, part));

        static bool Within(Rect window, Rect part) =>
            part.X >= window.X && part.XMax <= window.XMax && part.Y >= window.Y && part.YMax <= window.YMax;
    }

    // The share of the screen's height up to which a target counts as a control, and how far inside its edge the glove presses.
    private const float ControlHeight = 0.3f;
    private const float EdgeInset = 0.06f;

    // How often the words that the glove should keep off are gathered again, in frames.
    private const int WordsRefresh = 15;

    private static Node? ControlAt(Node anchor, Vector2 point, float tallest)
    {
        for (var node = anchor; node is not null; node = node.Parent)
        {
            var rect = node.WorldRect;
            // The anchor's own node is the control wherever its pivot stands, also on its right or upper edge.
            if (rect.Height > 0 && rect.Width > 0)
                return (node == anchor || rect.Contains(point)) && rect.Height <= tallest ? node : null;
        }

        return null;
    }

    /// <summary>Where the glove lies when it presses the point, hanging below it or pointing from above, in the screen's units.</summary>
    private Rect[] GloveAt(Vector2 point, bool fromAbove) => [.. HandRig.Glove.Select(part =>
    {
        var (low, high) = (Node.TransformVector(part.Low), Node.TransformVector(part.High));
        if (fromAbove != Node.LocalScale.Y < 0)
            (low, high) = (low with { Y = -low.Y }, high with { Y = -high.Y });
        return Rect.FromCorners(point + low, point + high);
    })];

    private Node? _control;
    private int _gathered = int.MinValue;
    private List<(Label Label, int Weight)> _words = [];

    // The control's own words, which count double, and those of everything else that is lit and of the lesson's own
    // bubble. Gathered again now and then, since a window lays its words out after its hand has come.
    private List<(Label Label, int Weight)> Words(Node control)
    {
        if (ReferenceEquals(_control, control) && Time.FrameCount - _gathered < WordsRefresh)
            return _words;

        (_control, _gathered) = (control, Time.FrameCount);
        var own = control.GetAllInChildren<Label>().ToHashSet();
        var lit = Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
            .Concat(Scene.FindAll<TutorialNotice>().Where(notice => notice.HasModel).Select(notice => notice._card))
            .SelectMany(node => node.GetAllInChildren<Label>()).Where(label => !own.Contains(label)).Distinct();
        _words = [.. own.Select(label => (label, 2)), .. lit.Select(label => (label, 1))];
        return _words;
    }

    // The ring that a press sends out greys what it passes over: on a control wider than its word it goes beside it.
    private Rect RingAt(Vector2 point) => Rect.FromCenter(point, Vector2.Abs(Node.TransformVector(new Vector2(HandRig.RingSize))) * RingCore);

    // The ring's faint outer edge may touch a word; its body may not.
    private const float RingCore = 0.8f;

    // A small control, such as a tab, has no room for the ring beside its word: there it presses the middle as ever.
    private bool IsRoomyBesideItsWord(Rect control) => control.Width > 1.5f * RingAt(control.Center).Width;

    private static int Ringed(List<(Label Label, int Weight)> words, Rect ring)
    {
        var ringed = 0;
        foreach (var (label, weight) in words)
        {
            if (weight > 1 && label.Node.ActiveInHierarchy && IsWord(label.PlainText) && ring.Overlaps(label.TextBounds.Transform(label.Node.LocalToWorld)))
                ringed++;
        }

        return ringed;
    }

    private static int Hidden(List<(Label Label, int Weight)> words, Rect[] glove)
    {
        var hidden = 0;
        foreach (var (label, weight) in words)
        {
            if (label.Node.ActiveInHierarchy && IsWord(label.PlainText) && glove.Any(label.TextBounds.Transform(label.Node.LocalToWorld).Overlaps))
                hidden += weight;
        }

        return hidden;
    }

    // A badge's mark, such as "!", says nothing that the glove must leave to be read.
    private static bool IsWord(string text) => text.Any(char.IsLetterOrDigit);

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
