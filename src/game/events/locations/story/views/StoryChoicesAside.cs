namespace Game.EventLocations;

/// <summary>
/// In a window wide enough to lend the story its sides, the answers stand in a column beside the picture rather than
/// under it, within the story's width, and the picture takes their height: a short, wide window would otherwise draw the picture, and the keeper's
/// words on it, very small. In a portrait window everything stays where the template put it.
/// </summary>
internal sealed class StoryChoicesAside : Component
{
    // Room for a column of answers and a margin at each side of it, in the side of the window.
    private const float ColumnMargin = 60;

    // Beside the picture the answers stand inside the story's own width, under the edge of its panel above: the
    // picture gives up the column's width and a gap, and the column keeps a little off the panel's edge.
    private const float ColumnGap = 40;
    private const float ColumnInset = 10;

    // What the picture leaves under itself beside the answers: room for the note on the premium answer.
    private const float AsideBottom = 150;
    private const float NoteAsideY = 40;

    internal required Node _mapArea;
    internal required Node _panel;
    internal required Node _choices;
    internal required WrapLayoutGroup _wrap;
    internal required Node _premiumNote;
    internal required Node _reset;
    internal required float _bottom;
    internal required float _choiceWidth;

    private Vector2 _noteSeat;
    private Vector2 _choicesSeat;
    private Vector2 _resetSeat;
    private bool _aside;

    /// <summary>Whether the answers stand beside the picture.</summary>
    public bool Aside => _aside;

    protected override void Awake()
    {
        (_noteSeat, _choicesSeat, _resetSeat) = (_premiumNote.AnchoredPosition, _choices.AnchoredPosition, _reset.AnchoredPosition);
    }

    protected override void LateUpdate()
    {
        if (Node.GetInParent<Canvas>()?.Root is not { } canvas || Node.Width <= 0)
            return;

        var side = (canvas.Node.Width - Node.Width) / 2;
        var aside = side >= _choiceWidth + 2 * ColumnMargin;
        if (aside != _aside)
            Rearrange(aside);

        // Every frame: a paid story frames its picture again when it opens, and the column's width follows its answers.
        // Picture and column together keep within the panel above, which may be narrower than the story's own width.
        var edge = Math.Max(0, (Node.Width - _panel.Width) / 2);
        var inset = edge + ColumnInset;
        var (left, right, bottom) = aside ? (edge, -(inset + Math.Max(_choices.Width, _choiceWidth) + ColumnGap), AsideBottom) : (0, 0, _bottom);
        if (!Mathf.Approximately(_mapArea.OffsetMin.X, left) || !Mathf.Approximately(_mapArea.OffsetMin.Y, bottom))
            _mapArea.OffsetMin = new Vector2(left, bottom);
        if (!Mathf.Approximately(_mapArea.OffsetMax.X, right))
            _mapArea.OffsetMax = new Vector2(right, _mapArea.OffsetMax.Y);
        if (aside)
        {
            _choices.At(Anchor.MiddleRight, -inset, 0);
            var fits = Math.Min(1, (side - 2 * ColumnMargin) / Math.Max(1, _reset.Width));
            _reset.LocalScale = new Vector2(fits);
            _reset.At(Anchor.MiddleRight, ColumnMargin + _reset.Width * fits / 2, 0);
        }
    }

    private void Rearrange(bool aside)
    {
        _aside = aside;

        // One answer a row makes a column.
        _wrap.MaxRowWidth = aside ? 1 : 0;
        if (aside)
        {
            _premiumNote.AnchoredPosition = _noteSeat with { Y = NoteAsideY };
            return;
        }

        _premiumNote.AnchoredPosition = _noteSeat;
        _choices.At(Anchor.LowerCenter, _choicesSeat.X, _choicesSeat.Y);
        _reset.LocalScale = Vector2.One;
        _reset.At(Anchor.LowerCenter, _resetSeat.X, _resetSeat.Y);
    }
}
