using Newtonsoft.Json;

namespace Game.Winstreak;

/// <summary>The progress of one win streak campaign. Every change marks the profile dirty.</summary>
[JsonPolymorph]
internal sealed class WinstreakRecord : ProfileRecord
{
    [JsonProperty("Started")]
    private bool _started;

    [JsonProperty("CurrentCheckpoint")]
    private int _currentCheckpoint;

    [JsonProperty("CurrentStreak")]
    private int _currentStreak;

    [JsonProperty("LastCheckpoint")]
    private int _lastCheckpoint;

    [JsonProperty("LastStreak")]
    private int _lastStreak;

    [JsonProperty("CollectedCheckpoints")]
    private int _collectedCheckpoints;

    [JsonProperty("MaxCheckpoint")]
    private int _maxCheckpoint;

    [JsonProperty("MaxStreak")]
    private int _maxStreak;

    [JsonProperty("BestResult")]
    private int _bestResult;

    [JsonProperty("Introduced")]
    private bool _introduced;

    [JsonProperty("MainOpened")]
    private bool _mainOpened;

    [JsonProperty("LostLastMatch")]
    private bool _lostLastMatch;

    [JsonProperty("ProgressVisual")]
    private float _progressVisual;

    [JsonProperty("StartNotificationTime")]
    private long _startNotificationTime;

    [JsonProperty("Segment")]
    private string? _segment;

    /// <summary>The player pressed Start.</summary>
    [JsonIgnore]
    public bool Started
    {
        get => _started;
        set => Set(ref _started, value);
    }

    /// <summary>The checkpoint worked towards: the checkpoints reached in this run.</summary>
    [JsonIgnore]
    public int CurrentCheckpoint
    {
        get => _currentCheckpoint;
        set => Set(ref _currentCheckpoint, value);
    }

    /// <summary>The wins of the current leg.</summary>
    [JsonIgnore]
    public int CurrentStreak
    {
        get => _currentStreak;
        set => Set(ref _currentStreak, value);
    }

    /// <summary>The checkpoint last shown, and paid up to.</summary>
    [JsonIgnore]
    public int LastCheckpoint
    {
        get => _lastCheckpoint;
        set => Set(ref _lastCheckpoint, value);
    }

    /// <summary>The streak last shown.</summary>
    [JsonIgnore]
    public int LastStreak
    {
        get => _lastStreak;
        set => Set(ref _lastStreak, value);
    }

    /// <summary>The checkpoints paid, from the first; none of them pays again.</summary>
    [JsonIgnore]
    public int CollectedCheckpoints
    {
        get => _collectedCheckpoints;
        set => Set(ref _collectedCheckpoints, value);
    }

    /// <summary>The highest checkpoint since the progress was last shown.</summary>
    [JsonIgnore]
    public int MaxCheckpoint
    {
        get => _maxCheckpoint;
        set => Set(ref _maxCheckpoint, value);
    }

    /// <summary>The streak at that highest point.</summary>
    [JsonIgnore]
    public int MaxStreak
    {
        get => _maxStreak;
        set => Set(ref _maxStreak, value);
    }

    /// <summary>The best position reached.</summary>
    [JsonIgnore]
    public int BestResult
    {
        get => _bestResult;
        set => Set(ref _bestResult, value);
    }

    /// <summary>The welcome window has opened once.</summary>
    [JsonIgnore]
    public bool Introduced
    {
        get => _introduced;
        set => Set(ref _introduced, value);
    }

    /// <summary>The ladder has opened once.</summary>
    [JsonIgnore]
    public bool MainOpened
    {
        get => _mainOpened;
        set => Set(ref _mainOpened, value);
    }

    /// <summary>The last level counted was lost.</summary>
    [JsonIgnore]
    public bool LostLastMatch
    {
        get => _lostLastMatch;
        set => Set(ref _lostLastMatch, value);
    }

    /// <summary>What the widget last showed: checkpoints reached and the share of the current leg.</summary>
    [JsonIgnore]
    public float ProgressVisual
    {
        get => _progressVisual;
        set => Set(ref _progressVisual, value);
    }

    /// <summary>When the start reminder was last due to fire, in Unix seconds; 0 when never.</summary>
    [JsonIgnore]
    public long StartNotificationTime
    {
        get => _startNotificationTime;
        set => Set(ref _startNotificationTime, value);
    }

    /// <summary>The balance segment the player plays.</summary>
    [JsonIgnore]
    public string? Segment
    {
        get => _segment;
        set => Set(ref _segment, value);
    }
}
