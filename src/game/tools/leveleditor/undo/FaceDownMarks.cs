using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;

namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// Keeps the level's face-down marks with their diamonds through one edit of the cells. A mark goes where its diamond
/// went and is dropped once its cell holds no diamond: left behind, it would make a level that no board can be built
/// from, neither the play-test's nor the game's. The marks as they stood before the edit are kept for its undo, which
/// finds the cells as they were and so puts the marks back exactly, in their order.
/// </summary>
internal sealed class FaceDownMarks
{
    // The mark lists this edit put in place of the level's own, each with the one it replaced.
    private readonly List<(UnknownDiamondsMechanicConfig Put, UnknownDiamondsMechanicConfig Replaced)> _replaced = [];

    /// <summary>
    /// Runs after the edit has changed the cells. <paramref name="moved"/> says where the diamond of a cell went, none
    /// when the cell went off the board; without it every diamond stayed where it was.
    /// </summary>
    public void Follow(BoardConfig model, Func<Vector2Int, Vector2Int?>? moved = null)
    {
        _replaced.Clear();
        if (!model.Mechanics.Any(static mechanic => mechanic is UnknownDiamondsMechanicConfig))
            return;

        var occupied = model.Layout.Where(static cell => cell.BlockType != BlockType.None).Select(static cell => cell.Position).ToHashSet();
        var mechanics = model.Mechanics.ToList();
        for (var i = 0; i < mechanics.Count; i++)
        {
            if (mechanics[i] is not UnknownDiamondsMechanicConfig marks)
                continue;

            var kept = new List<Vector2Int>(marks.Positions.Count);
            foreach (var mark in marks.Positions)
            {
                if ((moved is null ? mark : moved(mark)) is { } now && occupied.Contains(now))
                    kept.Add(now);
            }

            if (kept.SequenceEqual(marks.Positions))
                continue;

            var put = new UnknownDiamondsMechanicConfig(kept);
            _replaced.Add((put, marks));
            mechanics[i] = put;
        }

        if (_replaced.Count > 0)
            model.SetMechanics(mechanics);
    }

    /// <summary>For a step that serves both ways: <see cref="Follow"/> when it applies the edit, <see cref="Return"/> when it takes it back.</summary>
    public void After(BoardConfig model, bool undoing)
    {
        if (undoing)
            Return(model);
        else
            Follow(model);
    }

    /// <summary>Runs after the edit's undo has given the cells back: the marks are the level's own again.</summary>
    public void Return(BoardConfig model)
    {
        if (_replaced.Count == 0)
            return;

        var mechanics = model.Mechanics.ToList();
        foreach (var (put, replaced) in _replaced)
        {
            // Found by identity, since other edits of the same step may have moved it along the list.
            var at = mechanics.FindIndex(mechanic => ReferenceEquals(mechanic, put));
            if (at >= 0)
                mechanics[at] = replaced;
        }

        model.SetMechanics(mechanics);
        _replaced.Clear();
    }
}
