/*
 * Holds the remotely tuned settings of the reward box and draws its packs from them. Json.NET
 * fills the private fields, and the read-only properties expose them, with a missing list read as
 * empty. RollPacks chooses the slots by box type and by how many packs the tiers hold, and Draw
 * picks one at random from a tier.
 */
using Newtonsoft.Json;

namespace Game.RewardBox;

[JsonPolymorph]
internal sealed class RewardBoxRemoteConfig : RemoteConfig<RewardBoxRemoteConfig>
{
    private const int ChainLength = 3;
    /// <summary>
    /// A key missing from the JSON leaves the field's initial value, while an explicit 0 or false
    /// replaces it.
    /// </summary>
    private const DefaultValueHandling KeepInitial = DefaultValueHandling.Include;

    [JsonProperty(DefaultValueHandling = KeepInitial)] internal RewardBoxType _type = RewardBoxType.Chain;

    [JsonProperty("RewardTiers")] private List<RewardBoxRewardTier>? _rewardTiers;
    [JsonProperty("ProgressRatios")] private List<float>? _progressRatios;

    [JsonProperty("ActivateRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    private List<IRequirement>? _activateRequirements;

    [JsonProperty("InterstitialRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    private List<IRequirement>? _interstitialRequirements;

    [JsonProperty(DefaultValueHandling = KeepInitial)]
    private RewardBoxMechanicActivationMode _mechanicActivationMode = RewardBoxMechanicActivationMode.LevelListAtStart;

    [JsonProperty(DefaultValueHandling = KeepInitial)] private long _interstitialReadyCooldown = 120;
    [JsonProperty(DefaultValueHandling = KeepInitial)] private bool _autoOpenRewardWindow = true;
    [JsonProperty] private bool _activateInterstitial;

    public RewardBoxType Type => _type;

    public IReadOnlyList<RewardBoxRewardTier> RewardTiers => _rewardTiers ?? [];

    /// <summary>The shares of the level's open cells at which rewards become ready, in order.</summary>
    public IReadOnlyList<float> ProgressRatios => _progressRatios ?? [];

    public IReadOnlyList<IRequirement> ActivateRequirements => _activateRequirements ?? [];

    public IReadOnlyList<IRequirement> InterstitialRequirements => _interstitialRequirements ?? [];

    public RewardBoxMechanicActivationMode MechanicActivationMode => _mechanicActivationMode;

    public long InterstitialReadyCooldown => _interstitialReadyCooldown;

    public bool AutoOpenRewardWindow => _autoOpenRewardWindow;

    /// <summary>Whether an interstitial follows a refused reward.</summary>
    public bool ActivateInterstitial => _activateInterstitial;

    /// <summary>Draws a pack for each slot, skipping slots whose tier is empty. Null when there is nothing to give.</summary>
    public List<IPack>? RollPacks()
    {
        // Chain and Mechanic share the last two cases. Tiers of 1 and 1 packs sum to 2, below 3,
        // so one draw from the first tier fills all three slots. Tiers of 3, 0 and 2 sum to 5, so
        // each tier is drawn once and the empty one drops out, leaving two packs.
        IEnumerable<IPack?> slots = Type == RewardBoxType.Single ? [Draw(0)]
            : RewardTiers.Sum(tier => tier.Reward.Count) < ChainLength ? Enumerable.Repeat(Draw(0), ChainLength)
            : Enumerable.Range(0, ChainLength).Select(Draw);
        return slots.OfType<IPack>().ToList() is { Count: > 0 } packs ? packs : null;
    }

    /// <summary>
    /// A tier past the end of the list gives null just as an empty one does, so fewer than three
    /// tiers are allowed.
    /// </summary>
    private IPack? Draw(int tier) =>
        RewardTiers.ElementAtOrDefault(tier)?.Reward is { Count: > 0 } packs ? packs[Rng.Range(0, packs.Count)] : null;
}
