using Newtonsoft.Json;

namespace Game.PremiumEventsShop;

[JsonPolymorph]
internal sealed class PremiumEventsShopProfile : ProfileRecord
{
    [JsonProperty("IsUnlocked")]
    private bool _isUnlocked;

    [JsonProperty("SkipTutorial")]
    private bool _skipTutorial;

    [JsonProperty("WidgetPreview")]
    private string? _widgetPreview;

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

    /// <summary>The entry whose picture the hub's widget drew, kept so that the row wears one face across visits and starts.</summary>
    public string? WidgetPreview
    {
        get => _widgetPreview;
        set => Set(ref _widgetPreview, value);
    }
}
