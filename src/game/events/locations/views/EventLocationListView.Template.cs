/*
 * Builds the node tree of a location's row in code. Each template passes a badge picture and a
 * tone to Build, which lays out the parts, puts the states and the animator on the root, and calls
 * create to make the view. The view gets its required parts through RowParts; Build then fills its
 * other fields and binds the clicks, which need the view to exist. Much of what is visible follows
 * from the row's state: a name of EventStatus, or one of the extra states that the caller adds.
 */
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

internal partial class EventLocationListView
{
    public const string CandyTrailAddress = "eventlocations/CandyTrailRow";
    public const string FrostyPeaksAddress = "eventlocations/FrostyPeaksRow";

    /// <summary>How far the bar's end and its chest step left when a trophy stands in the row's lower right corner.</summary>
    private const float TrophyRoom = 100;

    [Template(CandyTrailAddress)]
    private static Node BuildCandyTrail() => Build("eventlocations/art/candy-trail-badge", Tone.Pink);

    [Template(FrostyPeaksAddress)]
    private static Node BuildFrostyPeaks() => Build("eventlocations/art/frosty-peaks-badge", Tone.Neutral);

    public const string SpringGardenAddress = "eventlocations/SpringGardenRow";
    public const string BalloonRideAddress = "eventlocations/BalloonRideRow";

    [Template(SpringGardenAddress)]
    private static Node BuildSpringGarden() => Build("eventlocations/art/spring-garden-badge", Tone.Go);

    [Template(BalloonRideAddress)]
    private static Node BuildBalloonRide() => Build("eventlocations/art/balloon-ride-badge", Tone.Gold);

    /// <summary>The location's picture beside its title, countdown, progress and a strip of its levels.</summary>
    protected static Node Build(string picture, Tone tone) => Build(picture, tone, [], parts => new EventLocationListView
    {
        _tutorialHandAnchor = parts.HandAnchor, _tutorialAnchor = parts.Lit, _stateViewContainer = parts.States, _title = parts.Title, _animator = parts.Animator,
    });

    /// <param name="states">Looks of the row beyond the statuses, which its own kind of view chooses.</param>
    /// <param name="create">Makes the row's view from its required parts.</param>
    protected static Node Build(string picture, Tone tone, string[] states, Func<RowParts, EventLocationListView> create)
    {
        var art = Kit.Picture(picture, 400, 400).At(Anchor.MiddleLeft, 30, 0);
        var locked = Kit.Shape(Palette.Night.WithAlpha(0.55f), 400, 400, 44).At(Anchor.MiddleLeft, 30, 0).With(Kit.Icon(Icons.Lock, 170));
        // The shade has the picture's size and place, so it covers it exactly. Each extra state
        // counts as locked too; with none given, the lock shows in Initial and Unknown alone.
        locked.Node.ShownIn([nameof(EventStatus.Initial), nameof(EventStatus.Unknown), .. states]);
        var doneMark = Kit.Icon(Icons.Check, 160).At(Anchor.MiddleLeft, 150, -110).Node.ShownIn(nameof(EventStatus.Completed));

        // The title, the timer, the captions that replace it and the bar share the offset 470, so
        // a shift of one has to be made in all of them.
        var title = Kit.Title(default, 92).Sized(780, 120).At(Anchor.UpperLeft, 470, -30);
        var timer = Kit.Timer(420).At(Anchor.UpperLeft, 470, -170);
        var soon = Kit.Caption("eventlocation.row.soon", 56).Sized(320, 84).At(Anchor.UpperLeft, 900, -170).Node.ShownIn(nameof(EventStatus.Initial));
        // Takes the timer's own place, as the finished caption does: the timer is shown in Initial
        // and InProgress, so they never meet. The caption for a coming location is seen together
        // with the timer and therefore sits further right.
        var ended = Kit.Caption("eventlocation.row.ended", 60).Sized(420, 84).At(Anchor.UpperLeft, 470, -170).Node.ShownIn(nameof(EventStatus.Timeout));
        // A lasting location has no countdown to show, and says so where a running one shows its time.
        var lasting = Kit.Caption("eventlocation.row.lasting", 56).Sized(600, 84).Aligned(Anchor.MiddleLeft).At(Anchor.UpperLeft, 470, -170).Node.Inactive();
        var finished = Kit.Caption("eventlocation.row.finished", 60).Sized(420, 84).At(Anchor.UpperLeft, 470, -170).Node.ShownIn(nameof(EventStatus.Completed));

        var bar = Kit.Bar(600, 76, Tone.Gold, Palette.Ink).At(Anchor.UpperLeft, 470, -300);
        var progress = bar.AddCaption();
        var chest = Kit.IconButton("Row reward", Icons.Chest, Tone.Gold, 130, round: true).At(Anchor.UpperLeft, 1090, -272);
        // One animator on the bar moves two nodes: REACT bumps the bar itself, COMPLETE the chest
        // beside it.
        var progressAnimator = bar.Node.Add(new Animator()).On(REACT, Motion.Bump(bar.Node, 1.06f)).On(COMPLETE, Motion.Bump(chest.Node, 1.25f));

        var trophy = Kit.Icon((Sprite?)null, 150);
        var trophySeat = Kit.Group(trophy.Node).Sized(150).At(Anchor.LowerRight, -30, 30);
        // The seat starts hidden and its icon has no sprite yet; the view receives the icon as
        // _trophyImage.
        trophySeat.SetActive(false);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);

        var card = EventsHubWindow.RowCard(tone).Node.With(art.Node, locked.Node, doneMark, title.Node, timer.Node, lasting, soon, ended, finished, bar.Node, chest.Node, trophySeat, mark);
        var pressable = Kit.Pressable("Location row", card);
        var root = EventsHubWindow.Row(pressable.Node).Named("Location row");
        // A tutorial's hand points at the picture, which it may cover, rather than at the countdown and progress.
        var handSpot = Kit.Group().Named("Hand spot").Sized(1).At(Anchor.MiddleCenter);
        art.Node.With(handSpot);
        var handAnchor = handSpot.AddAnchor();
        var lit = root.Add(new TutorialVeilDisplayElement());
        // The clips also carry the picture's tint. INACTIVE sets it to 75% opacity and each of the
        // others sets it back to full white, so a row that leaves INACTIVE through any of them
        // gets its picture back. A new clip that can follow INACTIVE must do the same. The bumps
        // act on the card, not on the root that holds the animator.
        var animator = root.Add(new Animator { KeepStateOnDisable = true })
            .On(INACTIVE, Motion.FadeIn(card, 0.01f).Call(0, () => art.Color = Color.White.WithAlpha(0.75f)))
            .On(UNLOCK, Motion.Bump(card, 1.06f).Call(0, () => art.Color = Color.White))
            .On(IDLE, new Clip(0.01f).Call(0, () => art.Color = Color.White))
            .On(COMPLETE, Motion.Bump(card, 1.08f).Call(0, () => art.Color = Color.White))
            .On(COMPLETED, new Clip(0.01f).Call(0, () => art.Color = Color.White));
        // The container's states are the names of EventStatus followed by the extras, the same
        // names that the ShownIn and HiddenIn calls use; a name missing here would leave those
        // parts without their state.
        var view = root.Add(create(new RowParts(handAnchor, lit, root.WithStates([.. Enum.GetNames<EventStatus>(), .. states]), title.Localized(), animator)));
        view._progressSlider = bar;
        view._progressText = progress;
        view._progressAnimator = progressAnimator;
        view._rewardTooltipAnchor = chest.Node;
        // 130 repeats the chest's size given above, so the two change together.
        view._rewardPaidMark = LocationStatusRow.PaidMark(chest.Node, 130);
        view._timerWrapper = timer.Node;
        // Built inactive and tied to no state, unlike the captions around it, so the view has to
        // switch it.
        view._lastingNote = lasting;
        view._timer = timer.Target;
        view._trophyImage = trophy;
        view._notification = mark;
        view._lockedTapSound = AudioReference.At("eventlocations/sounds/locked-tap");
        timer.Node.ShownIn(nameof(EventStatus.Initial), nameof(EventStatus.InProgress));
        // In Initial the bar is hidden but the chest stays, so the reward can be seen before the
        // start. The extra states hide both; with none given, the chest's list is empty and no
        // state hides it.
        bar.Node.HiddenIn([nameof(EventStatus.Initial), .. states]);
        chest.Node.HiddenIn(states);
        pressable.Clicked += view.OnClick;
        chest.Clicked += view.ShowTooltip;
        // The button sits on the seat rather than on the icon, so it is gone whenever the seat is
        // inactive.
        var trophyButton = trophySeat.Add<Button>();
        trophySeat.Add<Graphic>();
        trophyButton.Clicked += view.OnTrophyPreviewClick;
        mark.SetActive(false);
        return root;
    }

    /// <summary>The parts of a row that every kind of row view needs.</summary>
    protected sealed record RowParts(
        Core.UI.Targets.Anchor HandAnchor, TutorialVeilDisplayElement Lit, StateViewContainer States, LocalizationModule Title, Animator Animator);
}
