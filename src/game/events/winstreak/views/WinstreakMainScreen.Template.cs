/*
 * Builds the node tree of the ladder screen and hands its parts to a WinstreakMainScreen, which
 * fills them when it is shown. Build lays out the scrolling ladder, the panel, the play button and
 * the markers, then creates the view and wires the clicks last, since the handlers belong to that
 * view. VerticalBar and BuildToken make single parts, while Slot, Cell, CheckpointCell, Cloud and
 * BestResult serve as templates that the view instantiates as it needs them. The view's code
 * relies on the node names, child order and preferred heights set here.
 */
namespace Game.Winstreak;

internal sealed partial class WinstreakMainScreen
{
    public const string Address = "winstreak/MainScreen";
    public const string PlayButton = "winstreak.main.play";

    private const float LadderWidth = 1200;
    private const float SlotHeight = 170;
    private const float InfoLift = 280;
    // The ladder's view ends a little above the "Next reward" panel, so that nothing it shows slips under the panel.
    private const float FooterHeight = InfoLift + WinstreakMainCurrentCheckpointInfoView.Height + 30;
    /// <summary>
    /// BuildLadder finds the label in a slot by this name; a slot without a match is left with no
    /// count written into it.
    /// </summary>
    internal const string WinsLabel = "Wins";

    [Template(Address)]
    private static Node Build()
    {
        var decor = Kit.Group().Stretch().IgnoreLayout().Named("Clouds");
        // Pinned to the ladder's top, so the column hangs from there: BuildLadder adds the finish
        // first and works downwards.
        var slots = Kit.Column(0).Stretch().Named("Ladder slots").IgnoreLayout();
        (slots.AnchorMin, slots.AnchorMax, slots.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        slots.FitContent(width: false);
        // Pinned to the ladder's foot, so the column grows upwards and the lower stones keep their
        // places when one is added.
        var cells = Kit.Column(0).Named("Stones").IgnoreLayout();
        (cells.AnchorMin, cells.AnchorMax, cells.Pivot) = (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        cells.FitContent(width: false);
        var start = Kit.Group(Kit.Picture("winstreak/art/start", 360, 120).Node).Sized(10).At(Anchor.LowerCenter, 0, -60).Named("Start").IgnoreLayout();
        var (bar, fill) = VerticalBar();
        var token = BuildToken();
        // The height of 2000 only holds until BuildLadder works out the real one from the wins and
        // checkpoints.
        var ladder = Kit.Group(decor, bar.Node, slots, cells, start, token.Root).Sized(LadderWidth, 2000).Named("Ladder");

        // The start stone stands below the ladder, in room of its own.
        var scroll = Kit.Scroll(0, ladder, Kit.Space(150)).Stretch(0, 0, 0, FooterHeight);
        var info = WinstreakMainCurrentCheckpointInfoView.Build();
        // Room enough over the play button for it to breathe without touching the panel.
        info.Node.At(Anchor.LowerCenter, 0, InfoLift);
        var play = Kit.Button(Icons.Play, PlayButton, Tone.Go, 560).Breathing();
        // Clear of the window's foot while it breathes.
        play.Node.At(Anchor.LowerCenter, 0, 45);
        var playClouds = Kit.Group(
            Kit.Picture("winstreak/art/cloud-a", 300, 160).Node.At(-380, 0),
            Kit.Picture("winstreak/art/cloud-b", 280, 150).Node.At(380, 10)).Sized(10).At(Anchor.LowerCenter, 0, 90).IgnoreLayout();
        var clouds = playClouds.Add<CanvasGroup>();
        var up = Kit.IconButton("Finish marker", Icons.Up, Tone.Gold, 120, round: true);
        up.Node.At(Anchor.UpperRight, -40, -20);
        var down = Kit.IconButton("Token marker", Icons.Down, Tone.Gold, 120, round: true);
        down.Node.At(Anchor.LowerRight, -40, FooterHeight + 20);
        var help = Kit.InfoButton(110).Node.At(Anchor.UpperLeft, 40, -20);

        var screen = Kit.Screen("winstreak.title", scroll.Node, playClouds, info.Node, play.Node, up.Node, down.Node, help);
        var view = screen.Add(new WinstreakMainScreen
        {
            _markerUp = up.Node,
            _markerDown = down.Node,
            _progressSlot = new Template(() => Slot("winstreak/art/rung"), "Slot"),
            _emptySlot = new Template(() => Slot(null), "Empty slot"),
            _progressCheckpoint = Assets.Get<Template>(WinstreakCheckpointView.Address),
            _progressFinish = Assets.Get<Template>(WinstreakFinishView.Address),
            _bestResult = new Template(BestResult, "Best result"),
            _progressContainer = slots,
            _ladder = ladder,
            _progressBar = bar,
            _scrollRect = scroll,
            _touchZone = scroll.Node.Require<Graphic>(),
            _progressFill = fill,
            _cells = [new Template(() => Cell("winstreak/art/stone-a"), "Stone"), new Template(() => Cell("winstreak/art/stone-b"), "Stone")],
            _cellCheckpoint = new Template(CheckpointCell, "Checkpoint stone"),
            _cellContainer = cells,
            _token = token.Root,
            // A stone wanders no further than it still covers the pale place it stands on.
            _randomOffset = 20,
            _startTokenPosition = start,
            _tokenAnimator = token.Animator,
            _jumpAmplitude = new Curve(new Keyframe(0, 0), new Keyframe(0.6f, 1.08f), new Keyframe(1, 1)),
            _minCloudYPosition = 260,
            _clouds = [new Template(() => Cloud("winstreak/art/cloud-a"), "Cloud"), new Template(() => Cloud("winstreak/art/cloud-b"), "Cloud")],
            _minDistanceBetweenClouds = 420,
            _maxDistanceBetweenClouds = 700,
            _decorContainer = decor,
            _playButtonClouds = clouds,
            _currentCheckpointInfo = info,
            _music = AudioReference.At("winstreak/sounds/music"),
            _moveUpSound = AudioReference.At("winstreak/sounds/move-up"),
            _moveDownSound = AudioReference.At("winstreak/sounds/move-down"),
            _checkPointSound = AudioReference.At("winstreak/sounds/checkpoint"),
            _landingSound = AudioReference.At("winstreak/sounds/landing"),
            _markerClickSound = AudioReference.At("winstreak/sounds/marker"),
            SoundShow = null,
        });
        play.Clicked += view.OnPlayClick;
        up.Clicked += view.OnMarkerTopClick;
        down.Clicked += view.OnMarkerDownClick;
        help.Get<Button>()!.Clicked += view.OnInfoClick;
        return screen.Node;
    }

    /// <summary>
    /// Fill and track are both anchored and pivoted at their foot, so a change of height moves only
    /// the upper end.
    /// </summary>
    private static (ProgressBar Bar, Node Fill) VerticalBar()
    {
        var fill = Kit.Shape(Tone.Gold.Top, 40, 0, 20).Named("Fill");
        fill.BottomFill = Tone.Gold.Bottom;
        (fill.Node.AnchorMin, fill.Node.AnchorMax, fill.Node.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        // The inset of 10 on each side leaves 60 - 2 * 10 = 40 units, the width of the fill.
        // BuildLadder replaces the height of 100 with CalculateTotalHeight.
        var track = Kit.Shape(Palette.Ink.WithAlpha(0.6f), 60, 100, 30).Named("Bar").With(new Node("Track", fill.Node).Stretch(10));
        (track.Node.AnchorMin, track.Node.AnchorMax, track.Node.Pivot) = (new Vector2(0, 0), new Vector2(0, 0), new Vector2(0.5f, 0));
        track.Node.AnchoredPosition = new Vector2(90, 0);
        track.Node.IgnoreLayout();
        return (track.Node.Add(new ProgressBar { _fill = fill.Node, _direction = ProgressBardDirection.Vertical }), fill.Node);
    }

    private static (Node Root, Animator Animator) BuildToken()
    {
        // Raised by 96, a little over half its size of 180, so that the root marks the spot the
        // gem stands on.
        var gem = Kit.Icon(Tutorials.TutorialKit.Guide, 180).Node.At(0, 96).Named("Token gem");
        var shadow = Kit.Shape(Palette.Night.WithAlpha(0.3f), 130, 30, 15).Node.At(0, 4);
        var root = Kit.Group(shadow, gem).Sized(10).Named("Token").IgnoreLayout();
        // The clip scales only the gem, so the shadow keeps its size. Height and width work
        // against each other: at 0.8 of its height the gem is 1.15 wide, at 1.15 it is 0.9 wide.
        var animator = root.Add<Animator>().On(JUMP, new Clip(0.8f).ScaleY(gem, [1, 0.8f, 1.15f, 1]).ScaleX(gem, [1, 1.15f, 0.9f, 1]));
        return (root, animator);
    }

    private static Node Slot(string? rung)
    {
        // The count of wins beside the bar, level with the stone that the win puts down.
        var wins = Kit.Caption(default, 60).Aligned(Anchor.MiddleLeft).Sized(140, 70).At(Anchor.MiddleLeft, 140, 0).Named(WinsLabel);
        // ShowInitiation measures this preferred height on the prototype, and the ladder's sums
        // multiply it by the number of wins.
        var slot = Kit.Group(wins.Node).Sized(LadderWidth, SlotHeight).Preferred(height: SlotHeight).Named(rung is null ? "Empty slot" : "Slot");
        if (rung is not null)
            slot.With(Kit.Picture(rung, 200, 92).Node);
        return slot;
    }

    /// <summary>
    /// As high as a slot, so that the columns of stones and slots keep in step. The stone must stay
    /// the first child: CreateCell shifts Children[0] sideways and TokenTarget reads its position.
    /// </summary>
    private static Node Cell(string drawing)
    {
        var stone = Kit.Picture(drawing, 240, 110).Node.Named("Stone");
        var cell = Kit.Group(stone).Sized(LadderWidth, SlotHeight).Preferred(height: SlotHeight).Named("Cell");
        // The clips act on the stone and not on the cell, whose place belongs to the column.
        // Removal takes 0.4 seconds, just inside the 0.417 of _cellDestroyAnimationDuration.
        cell.Add<Animator>()
            .State(CELL_SHOW, new Clip(0.35f).Scale(stone, [0, 1.2f, 1]).Alpha(stone, 0, 1))
            .On(DESTROY, new Clip(0.4f).Scale(stone, [1, 1.1f, 0.2f]).Alpha(stone, 1, 0).MoveY(stone, 0, -60));
        return cell;
    }

    /// <summary>
    /// Takes the checkpoint view's height instead of SlotHeight, because it lies beside a
    /// checkpoint's stop; with a slot's height, the stones above it would drift away from their
    /// slots.
    /// </summary>
    private static Node CheckpointCell()
    {
        var stone = Kit.Picture("winstreak/art/stone-gold", 340, 140).Node.Named("Stone");
        var cell = Kit.Group(stone).Sized(LadderWidth, WinstreakCheckpointView.Height).Preferred(height: WinstreakCheckpointView.Height).Named("Checkpoint cell");
        cell.Add<Animator>()
            .State(CELL_SHOW, new Clip(0.4f).Scale(stone, [0, 1.25f, 1]).Alpha(stone, 0, 1))
            .On(DESTROY, new Clip(0.4f).Scale(stone, [1, 1.1f, 0.2f]).Alpha(stone, 1, 0).MoveY(stone, 0, -60));
        return cell;
    }

    private static Node Cloud(string drawing) => Kit.Picture(drawing, 320, 170).Node.Named("Cloud");

    /// <summary>
    /// Kept out of the layout, so that it can be put into a slot or a checkpoint's container
    /// without shifting what is there.
    /// </summary>
    private static Node BestResult() => Kit.Tag("winstreak.best", Tone.Pink, 260, 72).Node.At(Anchor.MiddleLeft, 200, 0).IgnoreLayout();
}
