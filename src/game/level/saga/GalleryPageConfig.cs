using Newtonsoft.Json;

namespace Module.Game.MetaGallery.Runtime.Configs;

/// <summary>One page of the gallery: its place in the chain of pages, and what opens the next.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class GalleryPageConfig
{
    [JsonProperty("PageIndex")] private int _pageIndex;
    [JsonProperty("PageId")] private string? _pageId;
    [JsonProperty("NextPageId")] private string? _nextPageId;
    [JsonProperty("PreviousPageId")] private string? _previousPageId;
    [JsonProperty("LevelsToUnlockNext")] private int _levelsToUnlockNext;
    [JsonProperty("StarsToUnlockNext")] private int _incentStarsToUnlockNext;
    [JsonProperty("MetaStarsToUnlockNext")] private int _metaStarsToUnlockNext;
    [JsonProperty("CompleteReward"), JsonConverter(typeof(JsonConverterPolymorphic<IPack>))] private IPack? _completeReward;
    [JsonProperty("UnlockCost")] private ConsumablePack? _unlockCost;
    [JsonProperty("UnlockCostAds")] private bool _unlockCostAds;

    public int PageIndex => _pageIndex;

    public string PageId => _pageId ?? "";

    public string NextPageId => _nextPageId ?? "";

    public string PreviousPageId => _previousPageId ?? "";

    public int LevelsToUnlockNext => _levelsToUnlockNext;

    /// <summary>One page with a value above 0 turns incent stars on for the whole saga.</summary>
    public int IncentStarsToUnlockNext => _incentStarsToUnlockNext;

    public int MetaStarsToUnlockNext => _metaStarsToUnlockNext;

    public IPack? CompleteReward => _completeReward;

    /// <summary>The price of opening the page early.</summary>
    public ConsumablePack? UnlockCost => _unlockCost;

    public bool UnlockCostAds => _unlockCostAds;

    /// <summary>The first page is played before the gallery opens and is not shown in it.</summary>
    public bool IsHidden => string.IsNullOrEmpty(_previousPageId);

    public static GalleryPageConfig Create(int pageIndex, string pageId, string? nextPageId, string? previousPageId) =>
        new() { _pageIndex = pageIndex, _pageId = pageId, _nextPageId = nextPageId, _previousPageId = previousPageId };

    public void SetLevelsToUnlockNext(int levels) => _levelsToUnlockNext = levels;

    public void SetUnlockCost(ConsumablePack? cost) => _unlockCost = cost;

    public void SetUnlockCostAds(bool unlockCostAds) => _unlockCostAds = unlockCostAds;

    public void SetCompleteReward(IPack? reward) => _completeReward = reward;

    public void SetIncentStarsToUnlockNext(int stars) => _incentStarsToUnlockNext = Math.Max(0, stars);

    public void SetMetaStarsToUnlockNext(int stars) => _metaStarsToUnlockNext = Math.Max(0, stars);
}
