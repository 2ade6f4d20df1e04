using Game.CoreKernel.FeatureUnlock;

namespace Game.CoreKernel.Helpers;

/// <summary>A booster as a feature. It is known by the id of its item.</summary>
internal sealed class HelperFeatureUnlockConfig : FeatureUnlockConfig
{
    public required ItemReference Item { get; init; }

    public override string ID => Item.AssetId;
}
