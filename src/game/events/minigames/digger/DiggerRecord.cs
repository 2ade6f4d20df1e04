using Game.Score;
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>The saved state of one Digger instance. Times are Unix seconds, 0 until they happen.</summary>
[JsonPolymorph]
internal sealed class DiggerRecord(DiggerReference reference, int number, DiggerRetention retention) : ProfileRecord, IMiniGameRecord
{
    [JsonProperty("Reference")] private DiggerReference _reference = reference;
    [JsonProperty("Number")] private int _number = number;
    [JsonProperty("Retention")] private DiggerRetention _retention = retention;
    [JsonProperty("ActivateTimestamp")] private long _activateTimestamp;
    [JsonProperty("CompleteTimestamp")] private long _completeTimestamp;
    [JsonProperty("ConcludeTimestamp")] private long _concludeTimestamp;
    [JsonProperty("DisplayTimestamp")] private long _displayTimestamp;
    [JsonProperty("Status"), JsonConverter(typeof(JsonConverterStringEnum))] private MiniGameStatus _status;
    [JsonProperty("Data"), JsonConverter(typeof(JsonConverterPolymorphic<DiggerData>))] private DiggerData? _data;
    [JsonProperty("Notify")] private bool _notify;
    [JsonProperty("ItemProfile")] private ItemProfile _itemProfile = new();
    [JsonProperty("ScoreProfile")] private ScoreProfile _scoreProfile = new();
    [JsonProperty("PlayerScore")] private int _playerScore;
    [JsonProperty("InfoWindowShow")] private bool _infoWindowShow;
    [JsonProperty("LoopIndex")] private int _loopIndex;
    [JsonProperty("StageIndex")] private int _stageIndex;
    [JsonProperty("Multiplier")] private int _multiplier;
    [JsonProperty("BonusesCount")] private int _bonusesCount;
    [JsonProperty("UnlockedCells")] private HashSet<Position2Int> _unlockedCells = [];

    [JsonProperty("FieldObjects"), JsonConverter(typeof(JsonConverterMappedList<DiggerFieldObjectData>))]
    private Dictionary<string, DiggerFieldObjectData> _fieldObjects = [];

    [JsonProperty("GenerationFailed")] private bool _generationFailed;

    [JsonConstructor]
    private DiggerRecord() : this(new DiggerReference(""), 0, 0)
    {
    }

    public DiggerReference Reference => _reference;

    public int Number => _number;

    public DiggerRetention Retention => _retention;

    AssetReference IMiniGameRecord.EventReference => _reference;

    int IRunRecord.RetentionFlags => (int)_retention;

    public ItemProfile ItemProfile => _itemProfile;

    public ScoreProfile ScoreProfile => _scoreProfile;

    public int LoopIndex => _loopIndex;

    public int StageIndex => _stageIndex;

    public IReadOnlySet<Position2Int> UnlockedCells => _unlockedCells;

    /// <summary>In the order they were generated, which the showcase and the first lesson follow.</summary>
    public IReadOnlyDictionary<string, DiggerFieldObjectData> FieldObjects => _fieldObjects;

    public bool IsActivated => _activateTimestamp > 0;

    public long ActivateTimestamp { get => _activateTimestamp; set => Set(ref _activateTimestamp, value); }

    public long CompleteTimestamp { get => _completeTimestamp; set => Set(ref _completeTimestamp, value); }

    public long ConcludeTimestamp { get => _concludeTimestamp; set => Set(ref _concludeTimestamp, value); }

    public long DisplayTimestamp { get => _displayTimestamp; set => Set(ref _displayTimestamp, value); }

    public MiniGameStatus Status { get => _status; set => Set(ref _status, value); }

    public DiggerData? Data { get => _data; set => Set(ref _data, value); }

    /// <summary>The hub's row wears a badge.</summary>
    public bool Notify { get => _notify; set => Set(ref _notify, value); }

    public int PlayerScore { get => _playerScore; set => Set(ref _playerScore, value); }

    public bool InfoWindowShow { get => _infoWindowShow; set => Set(ref _infoWindowShow, value); }

    public int Multiplier { get => _multiplier; set => Set(ref _multiplier, value); }

    public int BonusesCount { get => _bonusesCount; set => Set(ref _bonusesCount, value); }

    public bool GenerationFailed { get => _generationFailed; set => Set(ref _generationFailed, value); }

    public void StartLoop(int loopIndex)
    {
        _loopIndex = loopIndex;
        StartStage(0);
    }

    public void StartStage(int stage)
    {
        (_stageIndex, _multiplier, _bonusesCount) = (stage, 1, 0);
        _fieldObjects.Clear();
        _unlockedCells.Clear();
        SetDirty();
    }

    public void SetFieldData(Dictionary<string, DiggerFieldObjectData> objects)
    {
        _fieldObjects = new Dictionary<string, DiggerFieldObjectData>(objects);
        SetDirty();
    }

    /// <summary>The currency paid for the same cell marks the profile.</summary>
    public void UnlockCell(Position2Int cell) => _unlockedCells.Add(cell);

    public void UnlockObject(string key)
    {
        if (!_fieldObjects.TryGetValue(key, out var data))
            return;

        _fieldObjects[key] = data with { IsUnlocked = true };
        SetDirty();
    }

    public DiggerFieldObjectData GetObjectData(string key) => _fieldObjects[key];
}
