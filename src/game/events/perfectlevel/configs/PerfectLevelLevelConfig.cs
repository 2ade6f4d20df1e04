/*
 * Describes one level of the trial's rotation: its layout, look, difficulty, reward and reference
 * time. The properties only read the fields, and the Set methods write them.
 * PerfectLevelConfig.GetLevel picks a level by its place in the array, and the bot machine reads
 * TimeLimit to work out bot times.
 */
namespace Game.PerfectLevel.Configs;

/// <summary>One level of the rotation, with the reference time its bots are measured against.</summary>
internal sealed class PerfectLevelLevelConfig : IPictureLevelInfo, ILevelReward, ILevelTimeLimit
{
    internal LevelConfigReference _level = new("");
    internal BoardSize _boardSize;
    internal int _index;
    internal string _id = "";
    internal string _sagaLevelId = "";
    internal bool _premium;
    internal bool _segmented;
    internal Difficulty _difficulty;
    /// <summary>
    /// In seconds, and the scale of the bots' times: with 200 here, a bot target of 100 and a first
    /// time percent of 150, the first time is 1 × 150 / 100 × 200 = 300 seconds.
    /// </summary>
    internal int _timer;
    internal SpriteReference? _icon;
    internal Reward _reward = new();

    public LevelConfigReference Level => _level;

    public BoardSize BoardSize => _boardSize;

    /// <summary>
    /// A stored value, which a win sends out in its progression event; moving the level within the
    /// rotation does not change it.
    /// </summary>
    public int Index => _index;

    /// <summary>The layout's name in analytics.</summary>
    public string Id => _id;

    public string SagaLevelId => _sagaLevelId;

    public bool Premium => _premium;

    public bool Segmented => _segmented;

    public Difficulty Difficulty => _difficulty;

    /// <summary>The reference time in seconds; the level itself is never timed out.</summary>
    public int TimeLimit => _timer;

    public SpriteReference? IconReference => _icon;

    public Reward Reward => _reward;

    /// <summary>
    /// The manager's TryGetReward pays only for levels of this group.
    /// </summary>
    public LevelGroup LevelGroup => LevelGroup.PerfectLevel;

    /// <summary>
    /// Premium levels form a group id of their own, though LevelGroup stays the same for both.
    /// </summary>
    public string GroupId => _premium ? "PerfectLevelPremium" : "PerfectLevel";

    public void SetIcon(SpriteReference? icon) => _icon = icon;

    public static void SetLevel(PerfectLevelLevelConfig config, LevelConfigReference level) => config._level = level;

    public static void SetLevelIndex(PerfectLevelLevelConfig config, int index) => config._index = index;

    public static void SetId(PerfectLevelLevelConfig config, string id) => config._id = id;

    public static void SetSagaLevelId(PerfectLevelLevelConfig config, string id) => config._sagaLevelId = id;

    public static void SetBoardSize(PerfectLevelLevelConfig config, BoardSize size) => config._boardSize = size;

    public static void SetPremium(PerfectLevelLevelConfig config, bool premium) => config._premium = premium;

    public static void SetSegmented(PerfectLevelLevelConfig config, bool segmented) => config._segmented = segmented;

    public static void SetDifficulty(PerfectLevelLevelConfig config, Difficulty difficulty) => config._difficulty = difficulty;

    public static void SetTimer(PerfectLevelLevelConfig config, int seconds) => config._timer = seconds;
}
