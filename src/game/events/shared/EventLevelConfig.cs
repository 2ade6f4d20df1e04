namespace Game.Events;

/// <summary>
/// One level of an event's chain of boards: its board, the price of its first play (a list of packs, or a rewarded
/// ad, or a premium token for a premium level) and what winning it pays. Event locations and dress-up events add what
/// a replay costs and what else their levels carry; the data files set these members by name.
/// </summary>
internal abstract class EventLevelConfig : IPictureLevelInfo, ILevelReward, ILevelReplayCost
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

    public abstract IReadOnlyList<ConsumablePack> ReplayCost { get; }

    public bool ReplayForAds => _playAdCost;

    public Reward Reward => _reward;

    public SpriteReference? IconReference => _icon;

    public abstract LevelGroup LevelGroup { get; }

    public void SetLevelIndex(int index) => _index = index;

    public void SetId(string id) => _id = id;

    public void SetGroupId(string groupId) => _groupId = groupId;

    public void SetLevel(LevelConfigReference level) => _level = level;

    public void SetBoardSize(BoardSize size) => _boardSize = size;

    public void SetPremium(bool premium) => _premium = premium;

    public void SetSegmented(bool segmented) => _segmented = segmented;

    public void SetStartAds(bool ads) => _playAdCost = ads;

    public void SetPlayCost(IEnumerable<ConsumablePack> cost) => _playCost = [.. cost];

    public void SetReward(Reward reward) => _reward = reward;

    public void SetIcon(SpriteReference? icon) => _icon = icon;

    /// <summary>A pack of less than one is left out.</summary>
    public void AddStartCost(ConsumablePack pack)
    {
        if (pack.Amount >= 1)
            _playCost.Add(pack);
    }

    public void AddReward(RewardEntry entry) => _reward = _reward.Add(entry);
}
