/*
 * Holds a required default variant and an optional test one, checks both while the bindings are
 * installed, and binds itself only after that, so a bad configuration throws before this object
 * can be resolved. Find maps a saved id back to one of the two variants and throws when neither
 * has it.
 */
namespace Game.Meta;

/// <summary>The variants that the <see cref="MetaHost"/> chooses between.</summary>
internal sealed class MetaVariantsInstaller : DataAsset, IInstaller
{
    public MetaVariantConfig DefaultVariant { get; init; } = null!;

    public MetaVariantConfig? TestVariant { get; init; }

    public void InstallBindings(Container container)
    {
        Validate();
        container.BindInstance(this);
    }

    public MetaVariantConfig Find(string id) =>
        new[] { DefaultVariant, TestVariant }.FirstOrDefault(variant => variant?.Id == id)
        ?? throw new InvalidOperationException($"Saved meta variant '{id}' is not configured.");

    private void Validate()
    {
        if (DefaultVariant is null)
            throw new InvalidOperationException("Default meta variant is not configured.");

        DefaultVariant.Validate();
        if (TestVariant is null)
            return;

        TestVariant.Validate();
        // Find returns the first match, so a test variant with the default's id could not be
        // reached through it.
        if (TestVariant.Id == DefaultVariant.Id)
            throw new InvalidOperationException("Meta variants require distinct IDs.");
        if (TestVariant.Requirement is null)
            throw new InvalidOperationException($"Test meta variant '{TestVariant.Id}' requires a requirement.");
    }
}
