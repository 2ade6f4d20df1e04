using System.Diagnostics.CodeAnalysis;

namespace Gemlace.Engine;

/// <summary>
/// Rich text in its node's rectangle, on a canvas or in the world. On a node of no width or height the text is not
/// limited that way. The work is done when a result is first asked for, so every result is always current.
/// </summary>
public sealed partial class Label : Graphic, ILayoutElement
{
    private static readonly RunLocal<Action<Label>?> TextChangedCell = new();

    private readonly TextBlock _block = new();
    private readonly TextGeometry _geometry = new();
    private bool _isShaped;
    private Rect? _placedIn;
    private float _fittedSize;

    public Label() => RaycastTarget = false;

    /// <summary>A label's glyphs will be laid out afresh, for its text, a setting or its rectangle has changed.</summary>
    public static event Action<Label> TextChanged
    {
        add => TextChangedCell.Value += value;
        remove => TextChangedCell.Value -= value;
    }

    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? "", reshape: true); } = "";

    /// <summary>Switch it off for what a player typed.</summary>
    public bool IsRichText { get; set => Change(ref field, value, reshape: true); } = true;

    /// <summary>Null stands for <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set => Change(ref field, value, reshape: true); }

    public float FontSize { get; set => Change(ref field, value, reshape: true); } = 60;

    /// <summary>Whether the text takes the largest size between the minimum and the maximum at which it fits.</summary>
    public bool AutoSize { get; set => Change(ref field, value); }

    /// <summary>Half the maximum, unless set.</summary>
    public float MinFontSize { get => field > 0 ? field : MaxFontSize / 2; set => Change(ref field, value); }

    /// <summary><see cref="FontSize"/>, unless set.</summary>
    public float MaxFontSize { get => field > 0 ? field : FontSize; set => Change(ref field, value); }

    public bool Wrap { get; set => Change(ref field, value); } = true;

    public Anchor Alignment { get; set => Change(ref field, value); } = Anchor.MiddleCenter;

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    public TextStyle Style { get; set => Change(ref field, value); } = TextStyle.Plain;

    /// <summary>Searched for the icons of sprite tags before <see cref="IconSet.Default"/> is.</summary>
    public IconSet? Icons { get; set => Change(ref field, value); }

    /// <summary>The text without its tags. An icon is the character U+FFFC.</summary>
    public string PlainText => Block.Text.Plain;

    /// <summary>The size the text is drawn at.</summary>
    public float FittedFontSize
    {
        get
        {
            Place();
            return _fittedSize;
        }
    }

    /// <summary>Unwrapped, at the full font size.</summary>
    public float PreferredWidth => PreferredSize(0).X;

    /// <summary>At the node's present width and the full font size.</summary>
    public float PreferredHeight => PreferredSize(Node.Width).Y;

    /// <summary>The box that the lines take, in the node's space. It exceeds the node's where the text overflows.</summary>
    public Rect TextBounds => Place().Bounds;

    /// <summary>The visible glyphs, line by line from the left. Edits to them are drawn until the next layout.</summary>
    public Span<GlyphQuad> Glyphs
    {
        get
        {
            // Handed out to be edited, so the screen is drawn again.
            Redraw.Request();
            return Place().Quads;
        }
    }

    private float FullSize => Math.Max(AutoSize ? MaxFontSize : FontSize, float.Epsilon);

    private TextBlock Block
    {
        get
        {
            if (!_isShaped)
            {
                _block.Text.Read(Text, FontSize, IsRichText);
                _block.Shape(Font ?? Font.Default);
                _isShaped = true;
            }

            _block.LineSpacing = LineSpacing;
            return _block;
        }
    }

    /// <summary>The size the text takes at its full font size when wrapped to a width; 0 is no limit.</summary>
    public Vector2 PreferredSize(float width) => PlainText == "" ? default : Block.Break(WrapWidth(width) / FullSize) * FullSize;

    public LayoutSize Measure(Axis axis) => new(Preferred: axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    /// <summary>Discards the edits made to <see cref="Glyphs"/>.</summary>
    public void ResetGlyphs()
    {
        _placedIn = null;
        Redraw.Request();
    }

    /// <summary>Where a caret before that character of <see cref="PlainText"/> stands: a rectangle of no width.</summary>
    public Rect CaretAt(int index) => Place().CaretAt(index);

    /// <summary>The id of the <c>link</c> tag whose text is drawn under a point in the node's space; null elsewhere.</summary>
    public string? LinkAt(Vector2 point) => Place().IndexAt(point) is >= 0 and var index ? Block.Text[index].Link : null;

    /// <summary>The same for a pointer.</summary>
    public string? LinkAt(PointerEvent pointer) => LinkAt(pointer.PositionIn(Node));

    protected override void OnEnable()
    {
        base.OnEnable();
        Layout.MarkDirty(Node);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Layout.MarkDirty(Node);
    }

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        TextChangedCell.Value?.Invoke(this);
    }

    private static float Limit(float length) => length > 0 ? length : float.PositiveInfinity;

    private float WrapWidth(float width) => Wrap ? Limit(width) : float.PositiveInfinity;

    private void Change<T>(ref T setting, T value, bool reshape = false)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        _isShaped &= !reshape;
        ResetGlyphs();
        if (!HasNode)
            return;

        Layout.MarkDirty(Node);
        TextChangedCell.Value?.Invoke(this);
    }

    private TextGeometry Place()
    {
        var box = Node.Rect;
        if (_placedIn == box)
            return _geometry;

        _fittedSize = AutoSize
            ? Block.FindFittingSize(new Vector2(Limit(box.Width), Limit(box.Height)), Wrap, MinFontSize, FullSize)
            : FullSize;
        _geometry.Build(Block, box, Alignment, _fittedSize, WrapWidth(box.Width));
        _placedIn = box;
        return _geometry;
    }
}
