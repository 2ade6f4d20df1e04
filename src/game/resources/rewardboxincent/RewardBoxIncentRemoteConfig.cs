using Newtonsoft.Json;

namespace Game.RewardBoxIncent;

[JsonPolymorph]
internal sealed class RewardBoxIncentRemoteConfig : RemoteConfig<RewardBoxIncentRemoteConfig>
{
    private const DefaultValueHandling KeepInitial = DefaultValueHandling.Include;

    /// <summary>Stands in for a remote list that names no threshold.</summary>
    private const float FallbackRatio = 0.7f;

    [JsonProperty("RewardTiers")] private List<RewardBoxIncentRewardTier>? _rewardTiers;
    [JsonProperty("TutorialRewardTiers")] private List<RewardBoxIncentRewardTier>? _tutorialRewardTiers;
    [JsonProperty("ProgressRatios")] private List<float>? _progressRatios = [FallbackRatio];

    [JsonProperty("InterstitialRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    private List<IRequirement>? _interstitialRequirements;

    [JsonProperty] private bool _activateInterstitial;
    [JsonProperty(DefaultValueHandling = KeepInitial)] private int _tutorialRepeatRate = 5;

    public IReadOnlyList<RewardBoxIncentRewardTier> RewardTiers => _rewardTiers ?? [];

    /// <summary>Feed the slots until the tutorial has been shown once.</summary>
    public IReadOnlyList<RewardBoxIncentRewardTier> TutorialRewardTiers => _tutorialRewardTiers ?? [];

    /// <summary>The shares of the level's open cells at which rewards become ready, in order. Never empty.</summary>
    public IReadOnlyList<float> ProgressRatios => _progressRatios is { Count: > 0 } ratios ? ratios : [FallbackRatio];

    public IReadOnlyList<IRequirement> InterstitialRequirements => _interstitialRequirements ?? [];

    /// <summary>Whether an interstitial follows a chain closed early.</summary>
    public bool ActivateInterstitial => _activateInterstitial;

    /// <summary>Levels with a filled box between two showings of the tutorial.</summary>
    public int TutorialRepeatRate => _tutorialRepeatRate;
}
