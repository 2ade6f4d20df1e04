namespace Game.CoreKernel.FeatureUnlock;

internal sealed class FeatureUnlockSettings : DataAsset
{
    /// <summary>The order matters: of the active entries with one id, the first holds.</summary>
    public IReadOnlyList<IFeatureUnlockConfig> Configs { get; init; } = [];
}
