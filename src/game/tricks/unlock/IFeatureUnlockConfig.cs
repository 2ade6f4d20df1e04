namespace Game.CoreKernel.FeatureUnlock;

/// <summary>A feature that starts locked, and the conditions under which it opens.</summary>
internal interface IFeatureUnlockConfig
{
    string ID { get; }

    AssetReference? IconReference { get; }

    /// <summary>What the player is told. It unlocks nothing: that is up to <see cref="UnlockRequirements"/>.</summary>
    int UnlockLevel { get; }

    /// <summary>While these fail, the configuration counts as absent.</summary>
    IReadOnlyList<IRequirement> Requirements { get; }

    IReadOnlyList<IRequirement> UnlockRequirements { get; }

    string? FeatureName { get; }
}
