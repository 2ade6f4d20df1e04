using Game.Score;
using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class PiggyBankOfferData : OfferData
{
    [JsonProperty("VisualScore")] private int _visualScore;

    /// <summary>The fill that the player last saw.</summary>
    public int VisualScore
    {
        get => _visualScore;
        set => Set(ref _visualScore, value);
    }

    /// <summary>A part of the saved format. The piggy bank scores levels itself, so it stays empty.</summary>
    [JsonProperty("Records"), JsonConverter(typeof(JsonConverterPolymorphicDictionary<ScoreRecord>))]
    public Dictionary<string, ScoreRecord> Records { get; private set; } = [];

    [JsonProperty("ItemProfile")]
    public ItemProfile ItemProfile { get; private set; } = new();
}

[JsonPolymorph]
internal sealed class PiggyBankOfferPreferences : OfferPreferences;
