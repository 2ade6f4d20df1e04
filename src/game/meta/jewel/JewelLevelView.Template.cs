/*
 * Builds the node tree of one level card, and separately the tooltip of a locked level. The marks
 * for won, locked and current levels are all built into the card, and the view's Initialize turns
 * them on or off, so that one card can be reused for any level.
 */
namespace Game.Jewel;

internal sealed partial class JewelLevelView
{
    /// <summary>
    /// Also the cell size of the HUD's grid, so the number of rows that fit depends on it.
    /// </summary>
    public static readonly Vector2 Size = new(390, 450);

    private const string TooltipAddress = "meta/JewelLevelTooltip";
    private const float Radius = 48;

    public static JewelLevelView Build()
    {
        var card = Kit.Card(new Tone(Color.White, Color.Hex(0xece6ff), Color.Hex(0xb3a3ec)), Size.X, Size.Y, Radius).Stretch();
        var icon = Kit.Icon((Sprite?)null, 330).Named("Preview");
        // The group keeps its size and place and carries the board size state, while only the icon
        // inside it is scaled. The tooltip is anchored to the group, so its position doesn't
        // depend on the board size.
        var picture = Kit.Group(ScaledByBoardSize(icon)).Sized(330).At(0, 38);
        var number = Kit.Text(default, 76, TextStyle.Flat(Tone.Plum.Edge)).Band(Anchor.LowerCenter, 90, 10);
        var completed = Kit.Icon(Icons.Check, 96).At(Anchor.LowerRight, -20, 12);
        var padlock = Kit.Icon(Icons.Lock, 88).At(Anchor.LowerRight, -22, 14);

        // The play mark and the progress bar take turns inside the highlight: ShowSavedRun shows
        // the bar for a saved run and the mark otherwise.
        var play = Kit.Card(Tone.Go, 150, 144, 99).With(Kit.Icon(Icons.Play, 100)).Node.Playing(node => Motion.Breathe(node, 1.12f));
        var progress = Kit.Bar(320, 76, track: Palette.Ink).At(Anchor.LowerCenter, 0, 110);
        // The negative insets put the ring outside the card, and its radius is larger by 14 to
        // match, so that the rounded corners run alongside the card's.
        var ring = Kit.Shape(Color.White.WithAlpha(0), 0, 0, Radius + 14).Stretch(-14, -14, -14, -24);
        (ring.Outline, ring.OutlineWidth) = (Tone.Gold.Top, 18);
        var highlight = Kit.Group(ring, play.At(0, 38), progress, Kit.Sparkles(Size.X, Size.Y, 4)).Named("Highlight").Stretch();

        var button = Kit.Pressable("Level", Kit.Group(card, picture, number, completed, padlock, highlight).Sized(Size.X, Size.Y));
        var view = button.Node.Add(new JewelLevelView
        {
            _background = card,
            _icon = icon,
            _sizeStateController = picture.WithStates(Enum.GetNames<BoardSize>()),
            _number = number,
            _currentHighlight = highlight,
            _completedMark = completed,
            _lock = padlock,
            _play = play,
            _progress = progress,
            _progressText = progress.AddCaption(),
            _tooltipAnchor = picture,
        });
        button.Clicked += view.OnClick;
        return view;
    }

    [Template(TooltipAddress)]
    private static Node BuildTooltip() => Tooltip.Around(Kit.Column(8, Kit.Icon(Icons.Lock, 110)));

    // A small board has a small picture, so that the player can tell how long a level will take.
    private static Image ScaledByBoardSize(Image icon)
    {
        // The keys have to equal the names of the BoardSize values, because Initialize sets the
        // state from the value's name. A size without an entry keeps the default scale of 1. The
        // 330 wide icon of an S board, for example, is drawn 330 × 0.88 = 290.4 wide.
        icon.Node.Add(new StateTransitionTransform
        {
            Default = ScaledTo(1),
            [nameof(BoardSize.XS)] = ScaledTo(0.84f),
            [nameof(BoardSize.S)] = ScaledTo(0.88f),
            [nameof(BoardSize.M)] = ScaledTo(0.92f),
            [nameof(BoardSize.L)] = ScaledTo(0.96f),
        });
        return icon;

        static StateTransitionTransformData ScaledTo(float scale) => new(0) { LocalScale = new Vector2(scale) };
    }
}
