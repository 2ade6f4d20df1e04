/*
 * Describes one saga level as private JSON fields, read through properties that turn missing
 * strings and lists into empty ones and changed through setters. Serialization is opt-in, so only
 * the marked fields are read or written, and computed members such as LevelId stay out of the
 * data. What a play costs depends on the ads as well as on the data: GetPlayCost and IsAdsPlayCost
 * both ask LacksPremiumAd, so they agree on whether an ad or the replacement cost opens a premium
 * level.
 */
using Newtonsoft.Json;

namespace Module.Game.MetaGallery.Runtime.Configs;

/// <summary>One level of the saga: its page, kind, costs, thresholds and asset.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class GalleryLevelConfig : IPictureLevelInfo, ILevelReplayCost
{
    public const string PremiumPlacementId = "rewarded_level_premium";

    /// <summary>
    /// The strings in these attributes are the data format. A field can be renamed freely, but a
    /// changed key leaves the values in existing data unread.
    /// </summary>
    [JsonProperty("PageId")] private string? _pageId;
    [JsonProperty("BoardSize")] private BoardSize _boardSize;
    [JsonProperty("PlayCost")] private List<ConsumablePack>? _playCost;
    [JsonProperty("AdsPlayCost")] private bool _adsPlayCost;
    [JsonProperty("Paid")] private bool _paid;
    [JsonProperty("ReplayCost")] private List<ConsumablePack>? _replayCost;
    [JsonProperty("Premium")] private bool _premium;
    [JsonProperty("Bonus")] private bool _bonus;
    [JsonProperty("Index")] private int _index;
    [JsonProperty("Id")] private string? _id;
    [JsonProperty("Difficulty")] private Difficulty _difficulty;
    [JsonProperty("InterBonus")] private bool _interBonus;
    [JsonProperty("Segmented")] private bool _segmented;
    [JsonProperty("CanUnlockForAds")] private bool _canUnlockForAds;
    [JsonProperty("OneShot")] private bool _oneShot;
    [JsonProperty("Moves3Stars")] private int _moves3Stars;
    [JsonProperty("Moves2Stars")] private int _moves2Stars;
    [JsonProperty("Level")] private LevelConfigReference? _level;
    [JsonProperty("Icon")] private SpriteReference? _icon;
    [JsonProperty("BundleName")] private string? _bundleName;
    [JsonProperty("CurveId")] private string? _curveId;
    [JsonProperty("Timer")] private int _timer;
    /// <summary>
    /// The key is written with a small l in "level", unlike its neighbours, and has to stay that
    /// way to match the data.
    /// </summary>
    [JsonProperty("StarsPerlevel")] private int _incentStars;

    public LevelGroup LevelGroup => LevelGroup.Core;

    public string PageId => _pageId ?? "";

    public string GroupId => PageId;

    /// <summary>The position in the saga, from 1.</summary>
    public int Index => _index;

    /// <summary>Must equal <see cref="LevelId"/>: progress is saved under this one and looked up by that one.</summary>
    public string Id => _id ?? "";

    /// <summary>
    /// Built from the index, padded to four digits: 7 gives Saga_0007 and 12345 gives Saga_12345.
    /// SetIndex therefore changes this id but not Id, which comes only from the data or from
    /// Create, so whoever moves a level has to keep the two equal.
    /// </summary>
    public string LevelId => $"Saga_{_index:D4}";

    public BoardSize BoardSize => _boardSize;

    public Difficulty Difficulty => _difficulty;

    public IReadOnlyList<ConsumablePack> PlayCost => _playCost ?? [];

    public IReadOnlyList<ConsumablePack> ReplayCost => _replayCost ?? [];

    public bool AdsPlayCost => _adsPlayCost;

    /// <summary>
    /// Follows the same flag as playing for an ad, so SetAdsPlayCost switches both.
    /// </summary>
    public bool ReplayForAds => _adsPlayCost;

    /// <summary>Bought with the saga's in-app product.</summary>
    public bool Paid => _paid;

    public bool Premium => _premium;

    public bool Bonus => _bonus;

    /// <summary>The reward box runs on this level.</summary>
    public bool InterBonus => _interBonus;

    public bool Segmented => _segmented;

    public bool CanUnlockForAds => _canUnlockForAds;

    /// <summary>Once completed it cannot be played again.</summary>
    public bool OneShot => _oneShot;

    public int Moves3Stars => _moves3Stars;

    public int Moves2Stars => _moves2Stars;

    /// <summary>
    /// While no asset is set, each read makes a fresh reference with an empty string. Callers get
    /// no null, but nothing they do to that object is kept.
    /// </summary>
    public LevelConfigReference Level => _level ?? new LevelConfigReference("");

    public SpriteReference? IconReference => _icon;

    public string BundleName => _bundleName ?? "";

    /// <summary>
    /// Null and an empty string both select the curve named "default".
    /// </summary>
    public string CurveId => string.IsNullOrEmpty(_curveId) ? "default" : _curveId;

    /// <summary>The time limit in seconds; 0 for none.</summary>
    public int Timer => _timer;

    public int IncentStars => _incentStars;

    /// <summary>
    /// Sets only the id and an empty page. The index stays 0, so LevelId reads Saga_0000 until
    /// SetIndex is called.
    /// </summary>
    public static GalleryLevelConfig Create(string id) => new() { _id = id, _pageId = "" };

    public bool IsPaid() => _paid;

    /// <summary>A premium level that an ad would open costs the replacement while there is no such ad.</summary>
    public IReadOnlyList<ConsumablePack> GetPlayCost(IAdvertManager advertManager, ConsumablePack replacement) =>
        _adsPlayCost && LacksPremiumAd(advertManager) ? [replacement] : PlayCost;

    /// <summary>
    /// True only while an ad can open the level. With the flag set, an ordinary level gives true
    /// whatever the placements are; a premium one gives true only if its placement is found, and
    /// otherwise GetPlayCost asks for the replacement.
    /// </summary>
    public bool IsAdsPlayCost(IAdvertManager advertManager) => _adsPlayCost && !LacksPremiumAd(advertManager);

    public void SetPageId(string? pageId) => _pageId = pageId;

    public void SetIndex(int index) => _index = index;

    public void SetIcon(SpriteReference? icon) => _icon = icon;

    public void SetLevel(LevelConfigReference level) => _level = level;

    public void SetPremium(bool premium) => _premium = premium;

    public void SetBonus(bool bonus) => _bonus = bonus;

    public void SetDifficulty(Difficulty difficulty) => _difficulty = difficulty;

    public void SetSegmented(bool segmented) => _segmented = segmented;

    public void SetCanUnlockForAds(bool canUnlock) => _canUnlockForAds = canUnlock;

    public void SetOneShot(bool oneShot) => _oneShot = oneShot;

    public void SetMoves3Stars(int moves) => _moves3Stars = moves;

    public void SetMoves2Stars(int moves) => _moves2Stars = moves;

    public void SetBoardSize(BoardSize boardSize) => _boardSize = boardSize;

    public void SetAdsPlayCost(bool adsPlayCost) => _adsPlayCost = adsPlayCost;

    public void SetPaid(bool paid) => _paid = paid;

    public void SetInterBonus(bool interBonus) => _interBonus = interBonus;

    public void SetBundleName(string? bundleName) => _bundleName = bundleName;

    public void SetCurveId(string? curveId) => _curveId = curveId;

    /// <summary>
    /// Null becomes an empty list. A list that is passed in is kept by reference, so later changes
    /// to it change the cost too.
    /// </summary>
    public void SetPlayCost(List<ConsumablePack>? cost) => _playCost = cost ?? [];

    public void SetReplayCost(List<ConsumablePack>? cost) => _replayCost = cost ?? [];

    /// <summary>
    /// A negative time is stored as 0, so -5 means no limit.
    /// </summary>
    public void SetTimer(int seconds) => _timer = Math.Max(0, seconds);

    public void SetIncentStars(int stars) => _incentStars = Math.Max(0, stars);

    /// <summary>
    /// Only premium levels depend on the placement; for the others the check stops at _premium and
    /// the ad manager is not asked.
    /// </summary>
    private bool LacksPremiumAd(IAdvertManager advertManager) =>
        _premium && !advertManager.TryGetPlacement(PremiumPlacementId, out _);
}
