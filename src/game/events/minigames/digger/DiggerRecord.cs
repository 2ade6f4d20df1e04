/*
 * Keeps the progress of one dig: loop, stage, multiplier, opened cells and buried objects.
 * Property setters pass through Set, and the methods that change several fields or a collection
 * call SetDirty themselves, except UnlockCell. StartLoop resets through StartStage, after which
 * SetFieldData supplies the new objects.
 */
using Game.Score;
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>The saved state of one Digger instance. Times are Unix seconds, 0 until they happen.</summary>
[JsonPolymorph]
internal sealed class DiggerRecord(DiggerReference reference, int number, DiggerRetention retention)
    : MiniGameRecord<DiggerReference, DiggerRetention>(reference, number, retention)
{
    /// <summary>
    /// The attribute strings are the names used in the saved JSON, so renaming one would leave
    /// older saved values unread.
    /// </summary>
    [JsonProperty("Data"), JsonConverter(typeof(JsonConverterPolymorphic<DiggerData>))] private DiggerData? _data;
    [JsonProperty("PlayerScore")] private int _playerScore;
    [JsonProperty("LoopIndex")] private int _loopIndex;
    [JsonProperty("StageIndex")] private int _stageIndex;
    /// <summary>
    /// Zero until the first StartStage sets it to 1, which IncBonus allows for by ignoring steps
    /// below 0.
    /// </summary>
    [JsonProperty("Multiplier")] private int _multiplier;
    [JsonProperty("BonusesCount")] private int _bonusesCount;
    [JsonProperty("UnlockedCells")] private HashSet<Position2Int> _unlockedCells = [];

    [JsonProperty("FieldObjects"), JsonConverter(typeof(JsonConverterMappedList<DiggerFieldObjectData>))]
    private Dictionary<string, DiggerFieldObjectData> _fieldObjects = [];

    [JsonProperty("GenerationFailed")] private bool _generationFailed;

    /// <summary>
    /// Lets the deserializer create an instance with placeholder arguments before it fills in the
    /// saved members.
    /// </summary>
    [JsonConstructor]
    private DiggerRecord() : this(new DiggerReference(""), 0, 0)
    {
    }

    public int LoopIndex => _loopIndex;

    public int StageIndex => _stageIndex;

    public IReadOnlySet<Position2Int> UnlockedCells => _unlockedCells;

    /// <summary>In the order they were generated, which the showcase and the first lesson follow.</summary>
    public IReadOnlyDictionary<string, DiggerFieldObjectData> FieldObjects => _fieldObjects;

    public DiggerData? Data { get => _data; set => Set(ref _data, value); }

    public int PlayerScore { get => _playerScore; set => Set(ref _playerScore, value); }

    public int Multiplier { get => _multiplier; set => Set(ref _multiplier, value); }

    public int BonusesCount { get => _bonusesCount; set => Set(ref _bonusesCount, value); }

    public bool GenerationFailed { get => _generationFailed; set => Set(ref _generationFailed, value); }

    public void StartLoop(int loopIndex)
    {
        _loopIndex = loopIndex;
        StartStage(0);
    }

    /// <summary>
    /// Drops the whole old field, so anything still needed from it, such as the reward's
    /// multiplier, must be read before.
    /// </summary>
    public void StartStage(int stage)
    {
        (_stageIndex, _multiplier, _bonusesCount) = (stage, 1, 0);
        _fieldObjects.Clear();
        _unlockedCells.Clear();
        SetDirty();
    }

    public void SetFieldData(Dictionary<string, DiggerFieldObjectData> objects)
    {
        // Copied, so later changes to the caller's dictionary do not reach the save.
        _fieldObjects = new Dictionary<string, DiggerFieldObjectData>(objects);
        SetDirty();
    }

    /// <summary>The currency paid for the same cell marks the profile.</summary>
    public void UnlockCell(Position2Int cell) => _unlockedCells.Add(cell);

    public void UnlockObject(string key)
    {
        if (!_fieldObjects.TryGetValue(key, out var data))
            return;

        // The entry is a value type: a changed copy has to be written back, since editing the one
        // read out would leave the dictionary as it was.
        _fieldObjects[key] = data with { IsUnlocked = true };
        SetDirty();
    }

    /// <summary>
    /// Throws for an unknown key, whereas UnlockObject ignores it.
    /// </summary>
    public DiggerFieldObjectData GetObjectData(string key) => _fieldObjects[key];
}
