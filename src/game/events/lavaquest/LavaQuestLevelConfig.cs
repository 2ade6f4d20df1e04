/*
 * Holds one race level's settings behind read-only properties, which the Set and Add methods fill
 * piece by piece. LavaQuestPlayAction reads the result: it checks that Level exists, charges
 * PlayCost and starts the game under Index. The values are stored as given, without validation, so
 * Level, Index and the price must be in place before the level is played.
 */
namespace Game.LavaQuest;

/// <summary>One level of the race: what entering it costs, its time limit and what winning it pays.</summary>
internal sealed class LavaQuestLevelConfig : IPictureLevelInfo, ILevelReward, ILevelTimeLimit, ILevelReplayCost
{
    private LevelConfigReference _level = new("");
    private BoardSize _boardSize;
    private List<ConsumablePack> _playCost = [];
    private List<ConsumablePack> _replayCost = [];
    private int _index;
    private string _id = "";
    private string _sagaLevelId = "";
    private string _packId = "";
    private Difficulty _difficulty;
    private int _timer;
    private SpriteReference? _icon;
    private Reward _reward = new();

    public LevelConfigReference Level => _level;

    public BoardSize BoardSize => _boardSize;

    /// <summary>
    /// An empty list makes the level free, since PlayLevel then skips payment. Callers get the live
    /// list, so a later AddPlayCost shows through a reference they already hold.
    /// </summary>
    public IReadOnlyList<ConsumablePack> PlayCost => _playCost;

    /// <summary>A lost level ends the round, so it is never replayed; the contract asks for a price all the same.</summary>
    public IReadOnlyList<ConsumablePack> ReplayCost => _replayCost;

    public int Index => _index;

    public string Id => _id;

    public string SagaLevelId => _sagaLevelId;

    public string PackId => _packId;

    public Difficulty Difficulty => _difficulty;

    public int TimeLimit => _timer;

    public SpriteReference? IconReference => _icon;

    public Reward Reward => _reward;

    public LevelGroup LevelGroup => LevelGroup.LavaQuest;

    public string GroupId => "LavaQuest";

    public bool ReplayForAds => false;

    public bool Premium => false;

    public bool Segmented => false;

    public void SetIcon(SpriteReference? icon) => _icon = icon;

    public void SetLevel(LevelConfigReference level) => _level = level;

    /// <summary>
    /// The game receives this number as its level id. The config's MinLevelIndex looks for the
    /// smallest one, so numbering need not start at 0.
    /// </summary>
    public void SetLevelIndex(int index) => _index = index;

    public void SetId(string id) => _id = id;

    public void SetSagaLevelId(string id) => _sagaLevelId = id;

    public void SetPackId(string id) => _packId = id;

    public void SetBoardSize(BoardSize size) => _boardSize = size;

    public void SetDifficulty(Difficulty difficulty) => _difficulty = difficulty;

    public void SetTimer(int seconds) => _timer = seconds;

    /// <summary>
    /// The result of Add is stored back because the entry is kept through the returned Reward.
    /// </summary>
    public void AddReward(RewardEntry entry) => _reward = _reward.Add(entry);

    public void AddPlayCost(ConsumablePack pack) => _playCost.Add(pack);
}
