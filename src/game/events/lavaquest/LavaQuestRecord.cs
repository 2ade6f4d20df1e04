using Newtonsoft.Json;

namespace Game.LavaQuest;

/// <summary>A LavaQuest campaign's saved race: the round, its flags, the pause after it, the avatars and the levels.</summary>
[JsonPolymorph]
internal sealed class LavaQuestRecord(string id) : LCRecord(id)
{
    [JsonProperty("BotAvatars")] private List<string>? _botAvatars = [];
    [JsonProperty("GlobalLevelID")] private int _globalLevelId;
    [JsonProperty("Attempt")] private int _attempt;
    [JsonProperty("StartNotificationTime")] private long _startNotificationTime;
    [JsonProperty("CooldownEndDate")] private long _cooldownEndDate;
    [JsonProperty("LastIntroduceTimestamp")] private long _lastIntroduceTimestamp;
    [JsonProperty("CurrentState")] private LavaQuestState? _currentState = new();
    [JsonProperty("Introduced")] private bool _introduced;
    [JsonProperty("LastViewedState")] private LavaQuestState? _lastViewedState = new();
    [JsonProperty("Levels"), JsonConverter(typeof(JsonConverterPolymorphicList<LavaQuestLevelRecord>))] private List<LavaQuestLevelRecord>? _levels = [];
    [JsonProperty("LostLastMatch")] private bool _lostLastMatch;
    [JsonProperty("MatchStarted")] private bool _matchStarted;
    [JsonProperty("Segment")] private string? _segment;
    [JsonProperty("Started")] private bool _started;
    [JsonProperty("TargetReached")] private bool _targetReached;
    [JsonProperty("Seen")] private bool _seen;

    /// <summary>Asset ids of the race's avatars: the player's first, then one per rival.</summary>
    public List<string> BotAvatars => _botAvatars ??= [];

    /// <summary>The level last entered, sent as the level of the progression events.</summary>
    public int GlobalLevelID
    {
        get => _globalLevelId;
        set => Set(ref _globalLevelId, value);
    }

    /// <summary>Rounds that have ended, won or lost.</summary>
    public int Attempt
    {
        get => _attempt;
        set => Set(ref _attempt, value);
    }

    /// <summary>When the start reminder was last planned to appear; 0 for never.</summary>
    public long StartNotificationTime
    {
        get => _startNotificationTime;
        set => Set(ref _startNotificationTime, value);
    }

    /// <summary>The second at which the pause between rounds ends.</summary>
    public long CooldownEndDate
    {
        get => _cooldownEndDate;
        set => Set(ref _cooldownEndDate, value);
    }

    /// <summary>When the start window last showed.</summary>
    public long LastIntroduceTimestamp
    {
        get => _lastIntroduceTimestamp;
        set => Set(ref _lastIntroduceTimestamp, value);
    }

    /// <summary>The race as it stands.</summary>
    public LavaQuestState CurrentState => _currentState ??= new();

    /// <summary>The start window has shown since the last pause began.</summary>
    public bool Introduced
    {
        get => _introduced;
        set => Set(ref _introduced, value);
    }

    /// <summary>The race as the race screen last showed it; the screen animates from here.</summary>
    public LavaQuestState LastViewedState => _lastViewedState ??= new();

    /// <summary>One record for each level of the campaign.</summary>
    public List<LavaQuestLevelRecord> Levels => _levels ??= [];

    /// <summary>A level of the running round was lost, and the round waits for its result to be shown.</summary>
    public bool LostLastMatch
    {
        get => _lostLastMatch;
        set => Set(ref _lostLastMatch, value);
    }

    /// <summary>A level has been entered and has been neither won nor lost.</summary>
    public bool MatchStarted
    {
        get => _matchStarted;
        set => Set(ref _matchStarted, value);
    }

    /// <summary>The id of the player's segment.</summary>
    public string? Segment
    {
        get => _segment;
        set => Set(ref _segment, value);
    }

    /// <summary>A round is running.</summary>
    public bool Started
    {
        get => _started;
        set => Set(ref _started, value);
    }

    /// <summary>The last level of the round is won, and the round waits for its result.</summary>
    public bool TargetReached
    {
        get => _targetReached;
        set => Set(ref _targetReached, value);
    }

    /// <summary>The race screen has closed since the round began.</summary>
    public bool Seen
    {
        get => _seen;
        set => Set(ref _seen, value);
    }

    public bool IsOnCooldown(long now) => now < CooldownEndDate;

    /// <summary>A finished campaign keeps its race but lets its level counters go.</summary>
    public override void Truncate()
    {
        base.Truncate();
        Levels.Clear();
    }
}
