/*
 * Holds the settings of the daily picture: what opens it, how long finished weeks stay, its
 * window, and the price and time of a revive. Serialization is opt-in, so a new setting needs
 * JsonProperty to be loaded.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Game.DailyPicture;

[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class DailyPictureConfig : DataAsset, ILevelReviveProvider
{
    [JsonProperty, JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> ActivateRequirements { get; init; } = [];

    /// <summary>The global level at which the requirements first hold: the tutorial runs only there.</summary>
    [JsonProperty] public int LevelsToUnlock { get; init; } = 1;

    [JsonProperty] public DailyPictureRetention Retention { get; init; } = DailyPictureRetention.KeepD14;

    [JsonProperty, JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
    public List<IPack>? RevivePrice { get; init; }

    [JsonProperty] public int ReviveTimeAmount { get; init; } = 120;

    [JsonProperty] public required PrefabReference WindowReference { get; init; }

    /// <summary>
    /// The count is a position from 0: with two prices, 0 and 1 find one, while 2 gives null, as
    /// does a missing list.
    /// </summary>
    public IPack? GetRevivePrice(int count) => RevivePrice?.ElementAtOrDefault(count);

    public bool TryGetRevivePrice(int reviveCount, [NotNullWhen(true)] out IPack? price) => (price = GetRevivePrice(reviveCount)) is not null;
}
