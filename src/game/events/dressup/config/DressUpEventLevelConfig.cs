namespace Game.DressUp;

/// <summary>One level of an event: how a play is paid, the board it plays and the item of its index that it wins.</summary>
internal sealed class DressUpEventLevelConfig : IPictureLevelInfo, ILevelReward, ILevelReplayCost
{
    private int _index;
    private int _itemType;
    private string _id = "";
    private string _groupId = "";
    private string _inAppId = "";
    private LevelConfigReference _level = new("");
    private BoardSize _boardSize;
    private Difficulty _difficulty;
    private bool _premium;
    private bool _segmented;
    private List<ConsumablePack> _playCost = [];
    private bool _playAdCost;
    private bool _playInAppCost;
    private Reward _reward = new();
    private SpriteReference? _icon;

    public bool Premium => _premium;

    public bool Segmented => _segmented;

    public SpriteReference? IconReference => _icon;

    public BoardSize BoardSize => _boardSize;

    public LevelConfigReference Level => _level;

    public LevelGroup LevelGroup => LevelGroup.DressUp;

    public Difficulty Difficulty => _difficulty;

    /// <summary>Also the index of the item that the level wins.</summary>
    public int Index => _index;

    public string Id => _id;

    public string GroupId => _groupId;

    public Reward Reward => _reward;

    /// <summary>Replaying costs nothing; a fresh list on every read.</summary>
    public IReadOnlyList<ConsumablePack> ReplayCost => new List<ConsumablePack>();

    public bool ReplayForAds => _playAdCost;

    public int ItemIndex => _index;

    public int ItemType => _itemType;

    /// <summary>The product that buys one play of a paid event's level.</summary>
    public string InAppId => _inAppId;

    public IReadOnlyList<ConsumablePack> PlayCost => _playCost;

    public bool PlayAdCost => _playAdCost;

    public bool PlayInAppCost => _playInAppCost;

    public void SetIcon(SpriteReference? icon) => _icon = icon;

    public void SetId(string id) => _id = id;

    public void SetGroupId(string groupId) => _groupId = groupId;

    public void SetLevelIndex(int index) => _index = index;

    public void SetItemType(int itemType) => _itemType = itemType;

    public void SetPremium(bool premium) => _premium = premium;

    public void SetSegmented(bool segmented) => _segmented = segmented;

    public void SetBoardSize(BoardSize size) => _boardSize = size;

    public void SetInAppId(string inAppId) => _inAppId = inAppId;

    public void SetPlayCost(IEnumerable<ConsumablePack> cost) => _playCost = [.. cost];

    public void SetReward(Reward reward) => _reward = reward;

    public void SetLevel(LevelConfigReference level) => _level = level;

    public void SetStartAds(bool ads) => _playAdCost = ads;

    public void SetStartInApp(bool inApp) => _playInAppCost = inApp;

    public void AddStartCost(ConsumablePack pack)
    {
        if (pack.Amount >= 1)
            _playCost.Add(pack);
    }

    public void AddReward(RewardEntry entry) => _reward = _reward.Add(entry);
}
