namespace Game.Meta;

/// <summary>One of the interchangeable screens around the levels.</summary>
internal sealed class MetaVariantConfig : DataAsset
{
    /// <summary>Saved in the profile, so it never changes.</summary>
    public string Id { get; init; } = "";

    /// <summary>
    /// Binds the variant's <see cref="ProfileRecord"/>, <see cref="IProgressionManager"/>, <see cref="IProgressOperationManager"/>,
    /// <see cref="IMetaProgressImporter"/> and <see cref="IMetaProvider"/>; for a test variant also <see cref="IMetaLevelFinish"/>.
    /// </summary>
    public IInstaller ServicesInstaller { get; init; } = null!;

    /// <summary>Selects the players of a test variant.</summary>
    public IRequirement? Requirement { get; init; }

    public void Validate()
    {
        if (string.IsNullOrWhiteSpace(Id) || ServicesInstaller is null)
            throw new InvalidOperationException($"Meta variant '{AssetName}' requires an ID and services installer.");
    }
}
