using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The face-down diamonds' marker: the mechanic covers no field of its own, so a mark stands over each cell whose
/// diamond starts face down, leaving the diamond itself in sight beneath it.
/// </summary>
internal sealed partial class UnknownDiamondsEditorView : EditorMechanicView
{
    internal required Func<SpriteRenderer> _newMark;

    // The marks beyond the first, which is the base's own renderer.
    private readonly List<SpriteRenderer> _more = [];

    public int MarkCount { get; private set; }

    protected override void OnSetup()
    {
        foreach (var mark in _more)
            mark.Node.Destroy();
        _more.Clear();

        var positions = (Mechanic as UnknownDiamondsMechanicConfig)?.Positions ?? [];
        MarkCount = positions.Count;
        _spriteRenderer.Node.SetActive(positions.Count > 0);
        for (var i = 0; i < positions.Count; i++)
        {
            var mark = i == 0 ? _spriteRenderer : NewMark();
            var offset = positions[i] - Mechanic!.Position;
            mark.Size = Cell + 2 * _padding;
            mark.Node.LocalPosition = Cell * new Vector2(offset.X, offset.Y);
        }
    }

    private SpriteRenderer NewMark()
    {
        var mark = _newMark();
        mark.Node.SetParent(Node);
        _more.Add(mark);
        return mark;
    }
}
