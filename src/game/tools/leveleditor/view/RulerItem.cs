using System.Globalization;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// One stretch of a ruler: a tick for each cell and the number of the last. Ticks past the board's edge stay hidden.
/// </summary>
internal sealed partial class RulerItem : Component
{
    public const string Default = "Default";
    public const string Inverted = "Inverted";
    public const string Rotated = "Rotated";
    public const string RotatedInverted = "RotatedInverted";

    internal required List<Node> _marks;
    internal required StateViewContainer _stateViewContainer;
    internal required Label _text;
    private bool _rotated;
    private bool _inverted;

    /// <summary>The number's box in world units.</summary>
    public Rect NumberRect => _text.Node.WorldRect;

    /// <summary>How many of its ticks stand on the board.</summary>
    public int MarksShown { get; private set; }

    private Vector2 _near;

    /// <summary>The way from the board out past this ruler, in world units.</summary>
    public Vector2 Outwards => _rotated ? new Vector2(0, _inverted ? 1 : -1) : new Vector2(_inverted ? 1 : -1, 0);

    /// <summary>Stands the number further out from the board by so much, in world units, beyond its own place.</summary>
    public void MoveNumberOut(float distance)
    {
        if (distance <= 0)
            return;

        var before = NumberRect.Center;
        _text.Node.LocalPosition += Outwards;
        var moved = Vector2.Dot(NumberRect.Center - before, Outwards);
        _text.Node.LocalPosition += Outwards * (moved > 0 ? distance / moved - 1 : 0);
    }

    /// <summary>Grows the number with the board, so that it stays readable when a large board is fitted to the screen.</summary>
    public void SetTextScale(float scale)
    {
        _text.Node.LocalScale = new Vector2(scale);

        // Its near edge stays where it was, clear of the ticks.
        var away = (scale - 1) * (_rotated ? NumberHeight : NumberWidth) / 2 * (_inverted ? 1 : -1);
        _text.Node.LocalPosition = _near = _rotated ? new Vector2(0, away) : new Vector2(away, 0);
    }

    public void Initialize(bool rotated, bool inverted, int mark, int size)
    {
        (_rotated, _inverted) = (rotated, inverted);
        _stateViewContainer.State = rotated && inverted ? RotatedInverted : rotated ? Rotated : inverted ? Inverted : Default;
        _text.Text = mark.ToString(CultureInfo.InvariantCulture);

        // A number past the board's edge counts rows or columns the board does not have: it is drawn faint, so that it
        // reads as the ruler going on rather than as a label of its own.
        _text.Style = mark > size ? PastTheEdge : Ink.White;
        MarksShown = 0;
        for (var i = 0; i < _marks.Count; i++)
        {
            var shown = _marks.Count - i > mark - size;
            _marks[i].SetActive(shown);
            MarksShown += shown ? 1 : 0;
        }

        _text.Node.LocalPosition = _near;
    }
}
