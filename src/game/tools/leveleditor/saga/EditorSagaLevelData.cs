using Game.SagaLevels;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>One row of the saga order: its place, whether it can move either way, and a copy of its entry.</summary>
internal sealed class EditorSagaLevelData
{
    public int Index { get; init; }

    public bool CanMoveUp { get; init; }

    public bool CanMoveDown { get; init; }

    public LevelsGroupRemoteData.Entry Entry { get; set; }
}
