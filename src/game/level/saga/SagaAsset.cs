namespace Game.SagaLevels;

/// <summary>A saga in a file of its own, which the bake tool can write without touching the balance around it.</summary>
internal sealed class SagaAsset : DataAsset
{
    public required LevelsConfig Config { get; init; }
}
