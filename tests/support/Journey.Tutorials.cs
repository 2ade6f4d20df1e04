using Game.Tutorials;

namespace Gemlace.Testing;

// Doing as tutorials say.
internal sealed partial class Journey
{
    private const int MostTutorialSteps = 40;
    private const int LockedQuietSeconds = 5;

    /// <summary>Whether a hand, a hint or a veil of a tutorial is on screen.</summary>
    public bool ShowsTutorial => Shows<TutorialHand>() || Shows<HandAdvisor>() || Shows<TutorialVeil>() || Shows<TutorialOverlay>()
        || Shows<BoardTutorialOverlay>() || Shows<TutorialWindow>();

    /// <summary>
    /// The words of lit things that the tutorial's glove lies over at some moment of its push, followed over two loops
    /// of it. A word counts as hidden when the glove covers the middle of its letters, or the middle of their lower half;
    /// a badge's mark, such as "!", is no word.
    /// </summary>
    public IReadOnlyList<string> WordsUnderTheHand()
    {
        var hidden = new SortedSet<string>(StringComparer.Ordinal);
        for (var frame = 0; frame < 2.4 * Loop.FramesPerSecond; frame++)
        {
            Step();
            if (Find<HandAdvisor>() is not { } hand || hand.Node.GetAllInChildren<Image>().FirstOrDefault(image => image.Node.Parent?.Name == "Wrist") is not { } glove)
                continue;
            var lit = Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>().ToList();
            foreach (var label in lit.SelectMany(node => node.GetAllInChildren<Label>()).Distinct())
            {
                var letters = label.TextBounds.Transform(label.Node.LocalToWorld);
                Vector2[] middles = [letters.Center, letters.Center with { Y = letters.Y + letters.Height / 4 }];
                if (label.Node.ActiveInHierarchy && label.PlainText.Any(char.IsLetterOrDigit) && middles.Any(point => Covers(glove.Node, point)))
                    hidden.Add(label.PlainText);
            }
        }

        return [.. hidden];
    }

    /// <summary>
    /// The share of each rect, in world space, that a board lesson's glove lies over at some moment of its push, followed
    /// over two loops of it: a grid of points over each rect, counted where the glove's finger or palm covers them, or
    /// only its palm, for what the fingertip is meant to press.
    /// </summary>
    public float[] SharesUnderTheBoardHand(IReadOnlyList<Rect> rects, bool palmOnly = false) =>
        SharesUnderAGlove(() => Find<TutorialHand>()?.Node, rects, palmOnly);

    /// <summary>The same for the hand that points at the interface, over a window or the gallery.</summary>
    public float[] SharesUnderTheHand(IReadOnlyList<Rect> rects) =>
        SharesUnderAGlove(() => Find<HandAdvisor>(hand => hand.HasModel)?.Node, rects, palmOnly: false);

    /// <summary>
    /// What the hand that points at the interface hides of what the player needs, followed over two loops of its push:
    /// more than a fifth of the face of what it points at (the middle of the control, or of the lit tile it presses a part
    /// of, and the stars of a tile it lights),
    /// or more than a quarter of any word that is lit, that the lesson says, or that the control carries. Empty when no
    /// such hand shows.
    /// </summary>
    public IReadOnlyList<string> WhatTheInterfaceHandHides()
    {
        if (Find<HandAdvisor>(hand => hand.HasModel && hand.Node.ActiveInHierarchy) is not { } hand)
            return [];

        var kept = new List<(string What, Rect Rect, float Most)>();
        if (PointedControl(hand) is { } control && RectOf(control).Height <= Screen.Height * 0.3f)
        {
            kept.Add(($"the face of {control.Name}", Rect.FromCenter(control.WorldRect.Center, control.WorldRect.Size * 0.7f), 0.2f));
            kept.AddRange(WordsOf(control.GetAllInChildren<Label>()));
        }

        var lit = Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>().Where(node => node.ActiveInHierarchy).ToList();
        // Where the hand presses a part of a lit tile, such as its "Free", the tile is what it points at.
        if (PointedControl(hand) is { } part)
        {
            kept.AddRange(lit.Where(node => part.IsChildOf(node) && RectOf(node).Height <= Screen.Height * 0.3f
                    && node.WorldRect.Width * node.WorldRect.Height > 1.5f * part.WorldRect.Width * part.WorldRect.Height)
                .Select(node => ($"the face of {node.Name}", Rect.FromCenter(node.WorldRect.Center, node.WorldRect.Size * 0.7f), 0.2f)));
        }

        kept.AddRange(lit.SelectMany(node => node.GetAllInChildren<Module.Game.MetaGallery.Runtime.UI.LevelStarsView>()).Distinct()
            .Where(stars => stars.Node.ActiveInHierarchy && stars.Node.WorldRect.Width > 0)
            .Select(stars => ("a tile's stars", stars.Node.WorldRect, 0.2f)));
        var notices = Scene.FindAll<TutorialNotice>().Where(notice => notice.HasModel && notice.Node.ActiveInHierarchy).Select(notice => notice._card);
        kept.AddRange(WordsOf(lit.Concat(notices).SelectMany(node => node.GetAllInChildren<Label>())));

        var unique = kept.DistinctBy(part => part.Rect).ToList();
        var shares = SharesUnderTheHand([.. unique.Select(part => part.Rect)]);
        return [.. unique.Select((part, i) => (part, share: shares[i])).Where(item => item.share > item.part.Most)
            .Select(item => $"the glove hides {item.share:P0} of {item.part.What}")];

        static IEnumerable<(string, Rect, float)> WordsOf(IEnumerable<Label> labels) => labels.Distinct()
            .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Any(char.IsLetterOrDigit))
            .Select(label => ($"\"{label.PlainText}\"", label.TextBounds.Transform(label.Node.LocalToWorld), 0.25f));
    }

    // The control that the hand points at: its anchor, or the first thing around it that has a size.
    private static Node? PointedControl(HandAdvisor hand)
    {
        var anchor = hand.Model.Anchor is { } id && Core.UI.AnchorManager.TryGetAnchor(id, out var found) ? found
            : (hand.Model.Target as Core.Animation.AnimationTargetTransform)?.Live;
        // A spot that a template marks for the hand is a part of what holds it.
        for (var node = anchor; node is not null; node = node.Parent)
        {
            if (RectOf(node) is { Width: > 2, Height: > 2 })
                return node;
        }

        return null;
    }

    private float[] SharesUnderAGlove(Func<Node?> hand, IReadOnlyList<Rect> rects, bool palmOnly)
    {
        const int Grid = 7;
        var covered = rects.Select(_ => new bool[Grid * Grid]).ToArray();
        for (var frame = 0; frame < 2.4 * Loop.FramesPerSecond; frame++)
        {
            Step();
            if (hand() is not { } node || node.GetAllInChildren<Image>().FirstOrDefault(image => image.Node.Parent?.Name == "Wrist") is not { } glove)
                continue;
            for (var r = 0; r < rects.Count; r++)
            {
                for (var i = 0; i < Grid * Grid; i++)
                    covered[r][i] |= Covers(glove.Node, rects[r].PointAt(new Vector2((i % Grid + 0.5f) / Grid, (i / Grid + 0.5f) / Grid)), palmOnly);
            }
        }

        return [.. covered.Select(points => points.Count(point => point) / (float)(Grid * Grid))];
    }

    /// <summary>
    /// Where a board lesson's fingertip is drawn over two loops of its push, in world space: the tip of the finger is the
    /// point the glove turns and shrinks about, the wrist's, so it is where a player reads the hand as pointing.
    /// </summary>
    public IReadOnlyList<Vector2> FingertipsOfTheBoardHand()
    {
        var tips = new List<Vector2>();
        for (var frame = 0; frame < 2.4 * Loop.FramesPerSecond; frame++)
        {
            Step();
            if (Find<TutorialHand>()?.Node.SelfAndDescendants().FirstOrDefault(node => node.Name == "Wrist") is { } wrist)
                tips.Add(wrist.Position);
        }

        return tips;
    }

    // The glove's picture: a finger up its left side, over a palm and a cuff that take its lower two thirds.
    private static bool Covers(Node glove, Vector2 point, bool palmOnly = false)
    {
        var local = glove.InverseTransformPoint(point);
        var (u, v) = ((local.X - glove.Rect.X) / glove.Rect.Width, 1 - (local.Y - glove.Rect.Y) / glove.Rect.Height);
        return (!palmOnly && v is >= 0.04f and <= 0.35f && u is >= 0.26f and <= 0.46f) || (v is > 0.3f and <= 0.96f && u is >= 0.08f and <= 0.91f);
    }

    /// <summary>
    /// What keeps the control that a lesson's hand points at from the player, or null when nothing does (or no hand
    /// points at a control): a veil's dimming drawn over it, or a click at the hand's point that reaches something else.
    /// </summary>
    public string? WhatKeepsThePointedControlAway()
    {
        if (Find<HandAdvisor>(hand => hand.HasModel && hand.Node.ActiveInHierarchy) is not { } hand
            || !Core.UI.AnchorManager.TryGetAnchor(hand.Model.Anchor, out var anchor) || hand.Model.Anchor is null)
            return null;

        var point = PointOf(hand.Node);
        var hit = EventSystem.Raycast(point)?.Node;
        var handler = EventRoute.FindHandler<IPointerClickHandler>(hit);
        var control = EventRoute.FindHandler<IPointerClickHandler>(anchor) ?? anchor;
        if (handler is null || !(handler == control || handler.IsChildOf(control) || control.IsChildOf(handler)))
            return $"a click where the hand points at \"{hand.Model.Anchor}\" reaches {hit?.Name ?? "nothing"} (the hand at {point}, the control {RectOf(control)})";

        // Back to front: once the control has been drawn at the point, no veil may be drawn over it there.
        var items = DrawOrder.Items;
        var drawn = false;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Graphic is not { } graphic || !graphic.Node.ActiveInHierarchy || !graphic.Contains(items[i].ScreenToWorld(point)))
                continue;
            if (graphic.Node == control || graphic.Node.IsChildOf(control))
                drawn = true;
            else if (drawn && items[i].Opacity * ((graphic as Image)?.Color.A ?? 1) > 0.05f && graphic.Node.GetInParent<TutorialVeil>() is not null)
                return $"a veil's dimming lies over \"{hand.Model.Anchor}\" where the hand points";
        }

        return drawn ? null : $"\"{hand.Model.Anchor}\" is not drawn where the hand points";
    }

    /// <summary>Does whatever tutorials ask, for as long as they ask. Answers whether there was anything to do.</summary>
    public bool FollowTutorial()
    {
        for (var steps = 0; steps < MostTutorialSteps; steps++)
        {
            if (!FollowTutorialStep())
                return steps > 0;
        }

        throw Failure("The tutorial does not end.");
    }

    /// <summary>Does the one thing that the hand or hint on screen asks. False when no tutorial asks for anything.</summary>
    public bool FollowTutorialStep()
    {
        // Long enough for a queued tutorial to start, and for the last step's views to go.
        Wait(0.7);
        Until(() => EventSystem.Current.Enabled, "input to be taken");

        // A tutorial may keep its lock, and show nothing, while it waits for something done elsewhere, such as
        // collecting a reward: then the tutorial asks for nothing, and whatever is on screen is next.
        for (var frames = 0; !ShowsTutorial && Get<UITutorialLocker>().Locked && frames < LockedQuietSeconds * Loop.FramesPerSecond; frames++)
            Step();
        if (!ShowsTutorial)
            return false;

        Wait(0.4);
        switch (Find<TutorialHand>())
        {
            case { Animation: HandRig.Zoom }:
                Scroll(1);
                Scroll(-1);
                break;
            case { Animation: HandRig.DragAndDrop } hand:
                Drag(PointOf(hand.Node), PointOf(Board.Model.AllCells.First(CanBeAimedAt).Position));
                break;
            case { } hand:
                UntilBoardIsReady();
                ClickAt(PointOf(hand.Node));
                break;
            default:
                // At the edge, where the click lands on nothing that is lit.
                ClickAt(Find<HandAdvisor>() is { } advisor ? PointOf(advisor.Node) : new Vector2(2, Screen.Height / 2f));
                break;
        }

        return true;

        static bool CanBeAimedAt(CellModel cell) => cell.CanGroup() && cell.IsOccupied();
    }

    /// <summary>Marks as seen the tutorials and the daily gift that the player is not to meet, whenever a profile is loaded.</summary>
    private sealed class TutorialSkipper(Journey journey)
    {
        private IProfileManager? _profiles;

        [EventHandler(ProfileEventSignal.LOADED, priority: int.MinValue)]
        private void OnProfileLoaded()
        {
            // Kept, because a restart loads the profile while no scene is there to ask.
            _profiles ??= journey.Get<IProfileManager>();
            if (!journey._player.MeetsDailyGift)
                _profiles.Get<Game.DailyReward.DailyRewardProfile>().LastAutoShow = long.MaxValue;

            var profile = _profiles.Get<TutorialProfile>();
            foreach (var tutorial in Assets.All<TutorialScriptDescriptor>())
            {
                if (!journey._player.MeetsTutorial(tutorial.Config.ScriptType) && !profile.IsCompleted(tutorial.Reference))
                    profile.CompleteTutorial(tutorial.Reference);
            }
        }
    }
}
