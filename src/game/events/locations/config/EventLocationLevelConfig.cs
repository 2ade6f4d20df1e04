namespace Game.EventLocations;

/// <summary>One level of a location, with what its first play and its replays cost and what winning it pays.</summary>
internal sealed class EventLocationLevelConfig : IPictureLevelInfo, ILevelReward, ILevelReplayCost
{
    private int _index;
    private string _id = "";
    private string _groupId = "";
    private LevelConfigReference _level = new("");
    private BoardSize _boardSize;
    private Difficulty _difficulty;
    private bool _premium;
    private bool _segmented;
    private List<ConsumablePack> _playCost = [];
    private bool _playAdCost;
    private List<ConsumablePack> _replayCost = [];
    private Reward _reward = new();
    private SpriteReference? _icon;

    public int Index => _index;

    public string Id => _id;

    public string GroupId => _groupId;

    public LevelConfigReference Level => _level;

    public BoardSize BoardSize => _boardSize;

    public Difficulty Difficulty => _difficulty;

    /// <summary>A premium token may pay its first play.</summary>
    public bool Premium => _premium;

    public bool Segmented => _segmented;

    public IReadOnlyList<ConsumablePack> PlayCost => _playCost;

    /// <summary>Its first play is paid by a rewarded ad.</summary>
    public bool PlayAdCost => _playAdCost;

    public IReadOnlyList<ConsumablePack> ReplayCost => _replayCost;

    public bool ReplayForAds => _playAdCost;

    public Reward Reward => _reward;

    public SpriteReference? IconReference => _icon;

    public LevelGroup LevelGroup => LevelGroup.EventLocation;

    public void SetLevelIndex(int index) => _index = index;

    public void SetId(string id) => _id = id;

    public void SetGroup(string groupId) => _groupId = groupId;

    public void SetLevel(LevelConfigReference level) => _level = level;

    public void SetBoardSize(BoardSize size) => _boardSize = size;

    public void SetPremium(bool premium) => _premium = premium;

    public void SetSegmented(bool segmented) => _segmented = segmented;

    public void SetStartAds(bool ads) => _playAdCost = ads;

    public void SetPlayCost(IEnumerable<ConsumablePack> cost) => _playCost = [.. cost];

    public void SetReplayCost(IEnumerable<ConsumablePack> cost) => _replayCost = [.. cost];

    public void SetReward(Reward reward) => _reward = reward;

    public void SetIcon(SpriteReference? icon) => _icon = icon;

    public void AddStartCost(ConsumablePack pack)
    {
        if (pack.Amount >= 1)
            _playCost.Add(pack);
    }

    public void AddRestartCost(ConsumablePack pack)
    {
        if (pack.Amount >= 1)
            _replayCost.Add(pack);
    }

    public void AddReward(RewardEntry entry) => _reward = _reward.Add(entry);
}
