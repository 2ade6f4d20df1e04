/*
 * Common base for feature unlock settings read from JSON, whose requirement lists start empty, so
 * leaving them out gives no entries instead of null.
 */
using Newtonsoft.Json;

namespace Game.CoreKernel.FeatureUnlock;

internal abstract class FeatureUnlockConfig : IFeatureUnlockConfig
{
    public abstract string ID { get; }

    public AssetReference? IconReference { get; init; }

    public int UnlockLevel { get; init; }

    public string? FeatureName { get; init; }

    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    /// <summary>
    /// The converter is needed because Json.NET cannot create instances of an interface by itself.
    /// </summary>
    [JsonProperty("UnlockRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> UnlockRequirements { get; init; } = [];
}
