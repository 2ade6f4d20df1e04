using Newtonsoft.Json;

namespace Game.Levels;

/// <summary>The saved part that the records of all kinds of level share.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class BaseLevelRecord : ProfileRecord, ILevelRecord
{
    [JsonProperty("Attempts")]
    private int _attemptsCounter;

    [JsonProperty("Completions")]
    private int _completionsCounter;

    [JsonProperty("CompletedMechanics")]
    private List<int>? _completedMechanics;

    [JsonProperty("SegmentAttempts")]
    private List<int>? _segmentAttempts;

    public int AttemptsCounter
    {
        get => _attemptsCounter;
        set => Set(ref _attemptsCounter, value);
    }

    public int CompletionsCounter
    {
        get => _completionsCounter;
        set => Set(ref _completionsCounter, value);
    }

    public bool IsMechanicCompleted(int index) => _completedMechanics?.Contains(index) ?? false;

    public void SetMechanicCompleted(int index)
    {
        if (IsMechanicCompleted(index))
            return;

        (_completedMechanics ??= []).Add(index);
        SetDirty();
    }

    /// <summary>Only analytics read the count, so it waits for the next save instead of causing one.</summary>
    public void AddSegmentAttempt(int index)
    {
        _segmentAttempts ??= [];
        while (_segmentAttempts.Count <= index)
            _segmentAttempts.Add(0);
        _segmentAttempts[index]++;
    }

    public int GetSegmentAttempt(int index) => index >= 0 && index < _segmentAttempts?.Count ? _segmentAttempts[index] : 1;

    public virtual void Clear()
    {
        _completedMechanics = null;
        _segmentAttempts = null;
        _attemptsCounter = 0;
        _completionsCounter = 0;
    }

    /// <summary>Drops the empty list that older saves hold, and answers whether there was one.</summary>
    public bool ResetEmptySegmentAttempts()
    {
        if (_segmentAttempts is not [])
            return false;

        _segmentAttempts = null;
        SetDirty();
        return true;
    }
}
