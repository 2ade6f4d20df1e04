using Newtonsoft.Json;

namespace Game.DailyPicture;

[JsonConverter(typeof(JsonConverterAssetReference<DailyPictureChainReference, DailyPictureChainConfig>))]
internal sealed class DailyPictureChainReference(string guid) : AssetReference<DailyPictureChainConfig>(guid);

/// <summary>A week of seven pictures.</summary>
internal sealed class DailyPictureChainConfig : AssetReferenceDataAsset<DailyPictureChainReference>
{
    /// <summary>Its slot, from 1, once the catalog loops.</summary>
    public int Week { get; init; }

    public required string Title { get; init; }

    public required IReadOnlyList<DailyLevelConfig> Levels { get; init; }
}
