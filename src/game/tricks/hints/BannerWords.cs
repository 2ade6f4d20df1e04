namespace Game.Tricks;

/// <summary>
/// Keeps a picker banner's words and plate whole. While a lesson's own words say how to use the trick, the banner
/// says what the trick does instead of telling the same steps a second time; and the plate is only as tall as its
/// words need, within the room the banner was given, so that a short line never stands in a tall, empty box.
/// </summary>
internal sealed class BannerWords : Component
{
    internal required Label _words;
    internal required Node _plate;
    internal required string _instruction;
    internal required string _does;

    /// <summary>Room kept above the words (the heading's) and below them.</summary>
    internal required float _above;
    internal required float _below;

    /// <summary>The words' width is the plate's less this.</summary>
    internal required float _sides;

    /// <summary>The trick's picture, the heading and the cross, which stand beside the words on a wide plate and above them on a narrow one.</summary>
    internal required Node _icon;
    internal required Node _heading;
    internal required Node _cross;

    // On a narrow plate the picture and the cross would leave the words a thin column of a few letters a line: there
    // they share a row with the heading, and the words take the plate's whole width below it.
    private const float StackedIcon = 104;
    private const float StackedTop = 128;
    private const float StackedSides = 40;
    private const float StackedHeadingSides = 150;

    private float _room;
    private float _fitted = float.NaN;
    private bool? _stacked;
    private Placed[]? _wide;

    /// <summary>Whether the words stand under the picture, the heading and the cross, for a plate narrower than this.</summary>
    public static bool StacksAt(float width) => width < TrickHintBanner.Width * 0.6f;

    protected override void LateUpdate()
    {
        Arrange(StacksAt(_plate.Width));

        var lessonSpeaks = Scene.FindAll<Game.Tutorials.TutorialWords>().Any(words => words.Node.ActiveInHierarchy);
        var key = lessonSpeaks ? _does : _instruction;
        var localized = _words.Localized();
        if (localized.Key != key)
            localized.UpdateKey(key);

        // The plate's height was set by whoever seats it when it differs from the height fitted last.
        var height = _plate.Height;
        if (height != _fitted)
            _room = height;
        var fitted = FittedHeight(_plate.Width, _room);
        if (fitted != height)
            _plate.Sized(_plate.Width, fitted);
        _fitted = fitted;
    }

    /// <summary>How tall the plate is drawn at a width, in the room given it: only as tall as its words need.</summary>
    public float FittedHeight(float width, float room)
    {
        var (above, sides) = StacksAt(width) ? (StackedTop, 2 * StackedSides) : (_above, _sides);
        var words = _words.PreferredSize(Math.Max(1, width - sides)).Y;
        return Math.Clamp(above + words + _below, Math.Min(TrickHintBanner.Height, room), room);
    }

    private void Arrange(bool stacked)
    {
        if (_stacked == stacked)
            return;

        _wide ??= [.. new[] { _icon, _heading, _words.Node, _cross }.Select(Placed.Of)];
        _stacked = stacked;
        if (!stacked)
        {
            foreach (var placed in _wide)
                placed.Restore();
            return;
        }

        // The heading keeps between the picture and the cross; the words keep the plate's whole width under them.
        _icon.At(Anchor.UpperLeft, 32, -18).Scaled(StackedIcon / _icon.Height);
        _heading.Band(Anchor.UpperCenter, StackedTop - 24, -12);
        _heading.SizeDelta = new Vector2(-(StackedIcon + 24 + StackedHeadingSides), StackedTop - 24);
        _heading.At((StackedIcon + 24 - StackedHeadingSides) / 2, -12);
        _words.Node.Stretch(StackedSides, StackedTop, StackedSides, _below - 16);
        _cross.At(Anchor.UpperRight, -24, -16);
    }

    // Where the template set a part, to go back to on a wide plate.
    private readonly record struct Placed(Node Node, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta, Vector2 Scale)
    {
        public static Placed Of(Node node) => new(node, node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition, node.SizeDelta, node.LocalScale);

        public void Restore()
        {
            (Node.AnchorMin, Node.AnchorMax, Node.Pivot) = (AnchorMin, AnchorMax, Pivot);
            (Node.AnchoredPosition, Node.SizeDelta, Node.LocalScale) = (Position, SizeDelta, Scale);
        }
    }
}
