namespace Game.CoreKernel.FeatureUnlock;

/// <summary>A feature that is known by a free text.</summary>
internal sealed class GenericFeatureUnlockConfig(string id) : FeatureUnlockConfig
{
    private readonly string _id = id;

    public GenericFeatureUnlockConfig() : this("")
    {
    }

    public override string ID => _id;

    public override string ToString() => $"Feature {_id}";
}
