using Newtonsoft.Json;

namespace Game.PremiumEventsShop;

[JsonPolymorph]
internal sealed class PremiumEventsShopProfile : ProfileRecord
{
    [JsonProperty("IsUnlocked")]
    private bool _isUnlocked;

    [JsonProperty("SkipTutorial")]
    private bool _skipTutorial;

    /// <summary>Once open, the shop never closes again.</summary>
    public bool IsUnlocked
    {
        get => _isUnlocked;
        set => Set(ref _isUnlocked, value);
    }

    /// <summary>The shop's tutorial got past pointing at the widget and is not offered again.</summary>
    public bool SkipTutorial
    {
        get => _skipTutorial;
        set => Set(ref _skipTutorial, value);
    }
}
