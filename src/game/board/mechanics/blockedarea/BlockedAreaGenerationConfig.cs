namespace Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

/// <summary>Which levels get a generated lid, and how much of a segment it may cover.</summary>
internal sealed class BlockedAreaGenerationConfig : DataAsset
{
    private float _minAreaRatio = 0.15f;
    private float _maxAreaRatio = 0.3f;
    private int _firstGenerationLevelIndex = 35;
    private int _levelsBetweenGenerations = 10;

    public float MinAreaRatio => _minAreaRatio;

    public float MaxAreaRatio => _maxAreaRatio;

    public int FirstGenerationLevelIndex => _firstGenerationLevelIndex;

    public int LevelsBetweenGenerations => _levelsBetweenGenerations;
}
