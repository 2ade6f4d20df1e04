namespace Game.CoreKernel.CoreFeatures;

internal interface ICoreFeatureConfig
{
    Type FeatureType { get; }

    string FeatureName { get; }

    bool Injectable { get; }

    /// <summary>The template of the feature's view.</summary>
    AssetReference? Reference { get; }
}
