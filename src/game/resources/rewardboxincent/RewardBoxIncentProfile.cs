using Newtonsoft.Json;

namespace Game.RewardBoxIncent;

/// <summary>How often the chain screen's hand has been shown, and whether it is still needed.</summary>
[JsonPolymorph]
internal sealed class RewardBoxIncentProfile : ProfileRecord
{
    /// <summary>Levels with a filled box still to go before the hand shows again.</summary>
    [JsonProperty] public int TutorialCounter { get; set => Set(ref field, value); }

    /// <summary>Once an ad has been watched the hand never shows again.</summary>
    [JsonProperty] public bool AdWatched { get; set => Set(ref field, value); }

    /// <summary>From the first showing on, packs come from the ordinary tiers.</summary>
    [JsonProperty] public bool TutorialShow { get; set => Set(ref field, value); }

    public bool CanShowTutorial => TutorialCounter < 1 && !AdWatched;
}
