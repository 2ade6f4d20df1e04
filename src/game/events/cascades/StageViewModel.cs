namespace Game.Cascades;

/// <summary>One row of the stage list: its number from 1, its stage and how far the player is.</summary>
internal sealed class StageViewModel(int index, CascadesStageConfig stageConfig, StageState state)
{
    public int Index => index;

    public CascadesStageConfig StageConfig => stageConfig;

    public StageState State { get; set; } = state;
}
