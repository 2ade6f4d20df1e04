using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.Replay;

/// <summary>
/// What a replay mode adds to a level: once, before the board is drawn, it takes off the level's timed areas and lays a
/// lid over part of the first segment. It decides neither win nor loss, and pays nothing.
/// </summary>
internal abstract class LevelModeCoreFeature : ICoreFeature, IMechanicActionProvider, ICoreFeatureWithId
{
    public abstract Type ActionType { get; }

    public abstract string Id { get; }

    public abstract void Initialize(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController);

    /// <summary>The first segment, or all cells on a level without segments; null when there is nothing to reshape.</summary>
    protected static BoardModel? GetBoard(IMechanicsController? mechanicsController, out HashSet<Vector2Int> segment)
    {
        segment = [];
        if (mechanicsController is not MechanicsController controller || controller.BoardModel is not { Segments: [var first, ..] } board)
            return null;

        segment = first;
        return board;
    }

    protected static void RemoveSelectedAreas(IMechanicsController mechanicsController)
    {
        foreach (var area in mechanicsController.Mechanics.OfType<SelectedAreaMechanicModel>().ToList())
            mechanicsController.RemoveMechanic(area);
    }

    /// <summary>The share of a segment, rounded up.</summary>
    protected static int SizeOf(int count, float minRatio, float maxRatio) => (int)MathF.Ceiling(Rng.Range(minRatio, maxRatio) * count);
}
