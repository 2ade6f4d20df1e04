namespace Game.WeeklyQuests;

/// <summary>One of the board's point currencies: its ladder, its bar's cap, its item and its name in analytics.</summary>
internal sealed class WeeklyQuestProgressSettings
{
    private readonly List<ThresholdData> _rewardThresholds = [];
    private readonly int _pointsCap;
    private readonly ItemReference _pointItem = null!;
    private readonly string _analyticName = "";

    public IReadOnlyList<ThresholdData> RewardThresholds => _rewardThresholds;

    public int PointsCap => _pointsCap;

    public ItemReference PointItem => _pointItem;

    public string AnalyticsName => _analyticName;

    internal sealed class ThresholdData
    {
        private readonly int _value;
        private readonly List<IPack> _reward = [];

        public int Value => _value;

        public IReadOnlyList<IPack> Reward => _reward;
    }
}
