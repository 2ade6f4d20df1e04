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

    public void Initialize(bool rotated, bool inverted, int mark, int size)
    {
        _stateViewContainer.State = rotated && inverted ? RotatedInverted : rotated ? Rotated : inverted ? Inverted : Default;
        _text.Text = mark.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < _marks.Count; i++)
            _marks[i].SetActive(_marks.Count - i > mark - size);
    }
}
