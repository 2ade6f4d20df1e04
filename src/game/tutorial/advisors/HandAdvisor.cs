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

    /// <summary>Where the glove lies over the whole of its push, in world space; nothing while it is put away.</summary>
    public IEnumerable<Rect> Covered() =>
        HasModel && _visible && Node.ActiveInHierarchy ? HandPlace.GloveAt(Node.Position, Node.LossyScale) : [];

    protected override Task ShowInitiation(CancellationToken token)
    {
        var shown = base.ShowInitiation(token);

        // At a point near the window's foot the glove would hang off the screen, so there it points from above instead,
        // and near the right edge from the left. On a control the place it presses decides its side (Aim).
        var scale = Model.Scale;
        Node.LocalScale = new Vector2(HangsOffRight() ? -scale.X : scale.X, HangsOffScreen() ? -scale.Y : scale.Y);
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

    // On a control the glove presses as a board lesson's does (HandPlace): its fingertip inside the control's rim, nearer
    // it than any other button the lesson leaves bright, and its palm where it hides least of the control's face and
    // words, of the words of all that the lesson lights, of the lesson's own bubble and of a lit tile's stars, from
    // whichever side hides least; where it presses a part of a lit tile, such as its "Free", the tile's picture too. The
    // control is the target, or the first thing around it that has a size, as an anchor set in a tile's middle has none.
    // What is much taller than a tile, such as a window, is pointed at where its anchor stands, from the side the hand
    // was made for.
    protected override Vector2 Aim(IAnimationTarget target)
    {
        var point = _centre = target.Position;
        if (target is not AnimationTargetTransform { Live: { } anchor } || Node.Parent is not { } screen
            || ControlAt(anchor, point, screen.WorldRect.Height * ControlHeight) is not { } control)
            return point;

        var rect = control.WorldRect;
        var key = (control, rect, screen.WorldRect);
        if (_aimedFor != key || Time.FrameCount - _aimedAt >= WordsRefresh)
        {
            var lit = Lit();
            var (own, beside) = Words(control, lit, screen.WorldRect.Height * ControlHeight);
            var unit = Vector2.Abs(Model.Scale) * screen.LossyScale;
            var preferred = new Vector2(Model.Scale.X < 0 ? -1 : 1, Model.Scale.Y < 0 ? -1 : 1);
            List<HandPlace.Kept> kept = [.. Bubbles(), .. WordsAround(control, lit), .. Marked(control, screen.WorldRect.Height * ControlHeight)];
            var others = OthersThan(control, lit);
            var rest = HandRig.Rest(HandRig.ShortLift);
            _place = HandPlace.OnControl(rect, own, kept, others, screen.WorldRect, unit, rest, preferred, beside);
            // Pressed within its rim, a button whose name fills its face, such as a tab of the modes' row, kept a corner
            // of its name under the finger: there the glove comes from beside it instead, its fingertip on the edge and
            // the glove off the button, its rivals the buttons of its own row.
            var names = own.Where(word => !IsBadge(control, word)).ToList();
            if (_place is { } within && NameHidden(within, names, unit) > NameShare
                && HandPlace.OnControl(rect, own, kept, others, screen.WorldRect, unit, rest, preferred, beside, fromBeside: true, rivals: RowOf(control))
                    is { } aside && NameHidden(aside, names, unit) < NameHidden(within, names, unit))
                _place = aside;
            // A press whose ring would run across a word by the control, however it is sent out, comes from beside the
            // control instead, where a ring from the fingertip on its edge leaves every word whole: the tips' "Claim"
            // stands between its "+20" and the jar's count, and a ring round it crossed one or the other.
            // A wide control is rung whole, by a frame of its shape.
            var face = HandRig.IsWide(rect) ? rect : TutorialHand.Face(rect, names);
            var around = WordsBeside(control);
            var ring = _place is { } pressed ? RingFor(pressed, face, names, around, screen.WorldRect) : (Clear: true, Around: face);
            if (!ring.Clear
                && HandPlace.OnControl(rect, own, kept, others, screen.WorldRect, unit, rest, preferred, beside, fromBeside: true, rivals: RowOf(control))
                    is { } edge && RingFor(edge, face, names, around, screen.WorldRect) is { Clear: true } fromEdge)
                (_place, ring) = (edge, fromEdge);
            _ringAround = ring.Around;
            (_aimedFor, _aimedAt) = (key, Time.FrameCount);
        }

        if (_place is not { } place)
        {
            HandRig.RingAround(_skeleton, point, null, screen.WorldRect);
            return point;
        }

        Node.LocalScale = Vector2.Abs(Model.Scale) * place.Turn * place.Size;
        HandRig.RingAround(_skeleton, place.Point, _ringAround, screen.WorldRect);
        return place.Point;
    }

    // What the ring of a press at that place goes round, and whether it leaves every word whole: round the control's face;
    // else round the face and the words by it that the first ring ran across, such as the "+20" over the tips' "Claim";
    // else from the fingertip, as a press on the control's edge sends it out.
    private (bool Clear, Rect? Around) RingFor(HandPlace.Place place, Rect? face, List<Rect> names, List<Rect> around, Rect window)
    {
        Node.LocalScale = Vector2.Abs(Model.Scale) * place.Turn * place.Size;
        bool Crosses(Rect? subject, Rect word) => HandRig.RingCrosses(_skeleton, place.Point, subject, window, word);
        if (face is not { } ringed)
            return (true, null);
        var crossed = around.Where(word => Crosses(ringed, word)).ToList();
        if (crossed.Count == 0)
            return (true, ringed);
        var both = crossed.Aggregate(ringed, (all, word) => all.Union(word));
        if (!around.Except(crossed).Any(word => Crosses(both, word)))
            return (true, both);
        return names.Concat(around).Any(word => Crosses(null, word)) ? (false, ringed) : (true, null);
    }

    // The words that stand by the control and are not another button's, lit with it or dimmed about it.
    private static List<Rect> WordsBeside(Node control)
    {
        var rect = control.WorldRect;
        var near = rect.Expand(Math.Max(rect.Width, rect.Height));
        return [.. Scene.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && IsWord(label.PlainText) && !label.Node.IsChildOf(control)
                && label.Node.GetInParent<Button>() is null && label.Node.GetInParent<TutorialNotice>() is null)
            .Select(label => label.TextBounds.Transform(label.Node.LocalToWorld))
            .Where(word => word is { Width: > 0, Height: > 0 } && word.Overlaps(near) && !word.Overlaps(rect))];
    }

    // The share of a button's name that the glove may lie over where it presses within the button's rim.
    private const float NameShare = 0.02f;

    // The most of any one of the names that the glove's drawn picture lies over, at either end of the fingertip's lift:
    // its boxes keep the palm's reach, while a finger that tilts across a name's first letter lies outside them.
    private static float NameHidden(HandPlace.Place place, List<Rect> names, Vector2 unit)
    {
        const int Grid = 7;
        var scale = unit * place.Turn * place.Size;
        if (Math.Abs(scale.X) < 1e-6f || Math.Abs(scale.Y) < 1e-6f)
            return 0;
        Vector2[] lifts = [Vector2.Zero, HandRig.Rest(HandRig.ShortLift)];
        return names.Select(name => Enumerable.Range(0, Grid * Grid)
                .Select(i => (name.PointAt(new Vector2((i % Grid + 0.5f) / Grid, (i / Grid + 0.5f) / Grid)) - place.Point) / scale)
                .Count(point => lifts.Any(lift => HandRig.OnGlove(point - lift))) / (float)(Grid * Grid))
            .DefaultIfEmpty(0).Max();
    }

    // The buttons beside the control in its own row.
    private static List<Rect> RowOf(Node control)
    {
        var own = control.GetInParent<Button>()?.Node ?? control;
        return [.. Scene.FindAll<Button>().Where(button => button.Node != own && button.Node.Parent == own.Parent && button.Node.ActiveInHierarchy)
            .Select(button => button.Node.WorldRect).Where(other => other is { Width: > 0, Height: > 0 })];
    }

    private (Node, Rect, Rect)? _aimedFor;
    private int _aimedAt;
    private HandPlace.Place? _place;

    // What the ring of each press goes round: the words that are the control's face.
    private Rect? _ringAround;

    // The share of the screen's height up to which a target counts as a control.
    private const float ControlHeight = 0.3f;

    // The share of that height under which a target is only a spot.
    private const float SpotShare = 0.02f;

    // How often what the glove should keep off is gathered again, in frames: a window lays its words out after its
    // hand has come, and the bubble pops in.
    private const int WordsRefresh = 15;

    // A spot that a template marks for the hand, a point rather than a thing, is pressed as a part of what holds it.
    private static Node? ControlAt(Node anchor, Vector2 point, float tallest)
    {
        var spot = tallest * SpotShare;
        for (var node = anchor; node is not null; node = node.Parent)
        {
            var rect = node.WorldRect;
            // The anchor's own node is the control wherever its pivot stands, also on its right or upper edge.
            if (rect.Height > spot && rect.Width > spot)
                return (node == anchor || rect.Contains(point)) && rect.Height <= tallest ? node : null;
        }

        return null;
    }

    // The words on the control, its own or those of a lit thing drawn over it, such as the "Free" of a tile's part that
    // is pressed; and those of everything else that is lit, of the lesson's bubble, the stars of a lit tile and the face
    // of the lit tile whose part is pressed.
    private static (List<Rect> Own, List<Rect> Beside) Words(Node control, List<Node> lit, float tallest)
    {
        var rect = control.WorldRect;
        var labels = control.GetAllInChildren<Label>().Concat(lit.SelectMany(node => node.GetAllInChildren<Label>()))
            .Concat(Notices().SelectMany(card => card.GetAllInChildren<Label>())).Distinct()
            .Where(label => label.Node.ActiveInHierarchy && IsWord(label.PlainText))
            .Select(label => label.TextBounds.Transform(label.Node.LocalToWorld)).Where(word => word is { Width: > 0, Height: > 0 }).ToList();
        var stars = lit.SelectMany(node => node.GetAllInChildren<Module.Game.MetaGallery.Runtime.UI.LevelStarsView>()).Distinct()
            .Where(view => view.Node.ActiveInHierarchy).Select(view => view.Node.WorldRect).Where(part => part is { Width: > 0, Height: > 0 });
        // A badge on the control's corner says that something waits there: the glove leaves it in sight as a word.
        var badges = control.GetAllInChildren<Box>().Where(box => box.Node.Name == BadgeName && box.Node.ActiveInHierarchy)
            .Select(box => box.Node.WorldRect).Where(part => part is { Width: > 0, Height: > 0 });
        var own = labels.Where(word => word.Overlaps(rect)).Concat(badges).ToList();
        var whole = lit.Where(node => control.IsChildOf(node) && node.WorldRect.Height <= tallest && Area(node.WorldRect) > WholeOverPart * Area(rect))
            .Select(node => Rect.FromCenter(node.WorldRect.Center, node.WorldRect.Size * Face));
        return (own, [.. labels.Except(own), .. stars, .. whole]);
    }

    // What a screen marks as never to be covered, such as an answer's price under its token, where it is small and stands
    // by the control: the glove lay over the end of the lamp's price, by its amount. Even a corner of it costs. The bars of
    // a screen's frame, such as the gallery's top bar, are kept from its words, not from the glove, which may reach over
    // their edge to a control beside them. What an open window is drawn over cannot be seen, so it is not in the way.
    private static IEnumerable<HandPlace.Kept> Marked(Node control, float tallest)
    {
        var rect = control.WorldRect;
        var near = rect.Expand(Math.Max(rect.Width, rect.Height));
        var marks = Scene.FindAll<KeptClearOfWords>().Where(mark => mark.Node.ActiveInHierarchy && !mark.IsFrame).Select(mark => mark.Node).ToList();
        return HintClearance.WithoutCovered(marks).Select(mark => mark.WorldRect)
            .Where(part => part is { Width: > 0, Height: > 0 } && part.Height <= tallest && part.Overlaps(near))
            .Select(part => new HandPlace.Kept(part, MarkedWeight));
    }

    private const float MarkedWeight = 20;

    // The words that stand about the control and that the lesson leaves dimmed: the player reads them still, as a
    // window's "Stages won" just over the button that the hand presses, though less than what the lesson lights. Those
    // of other buttons count among the buttons around (OthersThan).
    private static IEnumerable<HandPlace.Kept> WordsAround(Node control, List<Node> lit)
    {
        var rect = control.WorldRect;
        var near = rect.Expand(Math.Max(rect.Width, rect.Height));
        return Scene.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && IsWord(label.PlainText) && !label.Node.IsChildOf(control)
                && label.Node.GetInParent<Button>() is null
                && !lit.Any(node => label.Node == node || label.Node.IsChildOf(node)) && label.Node.GetInParent<TutorialNotice>() is null)
            .Select(label => label.TextBounds.Transform(label.Node.LocalToWorld))
            .Where(word => word is { Width: > 0, Height: > 0 } && word.Overlaps(near) && !word.Overlaps(rect))
            .Select(word => new HandPlace.Kept(word, DimWordWeight));
    }

    private const float DimWordWeight = 10;

    // The share of a tile that is its picture, about its middle.
    private const float Face = 0.7f;

    // How much larger than the control pressed a lit thing around it is, for the control to be only a part of it: a
    // tab lit as a whole around the node that its lesson points at is the control itself.
    private const float WholeOverPart = 1.5f;

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static List<Node> Lit() => [.. Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
        .Where(node => node.ActiveInHierarchy)];

    private static IEnumerable<Node> Notices() =>
        Scene.FindAll<TutorialNotice>().Where(notice => notice.HasModel && notice.Node.ActiveInHierarchy).Select(notice => notice._card);

    // The lesson's bubble is what the player reads beside the hand: a glove over it costs the most.
    private static List<HandPlace.Kept> Bubbles() => [.. Notices().Select(card => new HandPlace.Kept(card.WorldRect, BubbleWeight))];

    private const float BubbleWeight = 4;

    // What a player might read the hand as pointing at instead: the buttons around the control that the lesson leaves
    // bright and those in a row with it, such as the other tabs of a bar, or all of them where no veil dims the rest.
    private static List<Rect> OthersThan(Node control, List<Node> lit)
    {
        var rect = control.WorldRect;
        var near = rect.Expand(Math.Max(rect.Width, rect.Height));
        var veiled = Scene.FindAll<TutorialVeil>().Any(veil => veil.Node.ActiveInHierarchy);
        var row = (control.GetInParent<Button>()?.Node ?? control).Parent;
        return [.. Scene.FindAll<Button>().Where(button => button.Node.ActiveInHierarchy && !button.Node.IsChildOf(control) && !control.IsChildOf(button.Node)
                && (!veiled || button.Node.Parent == row || lit.Any(node => button.Node == node || button.Node.IsChildOf(node))))
            .Select(button => button.Node.WorldRect)
            .Where(other => other is { Width: > 0, Height: > 0 } && other.Overlaps(near) && !other.Contains(rect.Center) && other != rect)];
    }

    private static bool IsBadge(Node control, Rect part) => control.GetAllInChildren<Box>()
        .Any(box => box.Node.Name == BadgeName && box.Node.ActiveInHierarchy && box.Node.WorldRect == part);

    // The name the kit gives a button's badge.
    private const string BadgeName = "Badge";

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
        var rig = HandRig.Hand(HandRig.ShortLift);
        return new Node("Hand", rig).SortedOn(UISortingLayer.UIOverlay).Add(new HandAdvisor { _skeleton = rig });
    }
}
