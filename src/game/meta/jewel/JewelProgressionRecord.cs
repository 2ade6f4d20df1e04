using Game.Meta;
using Newtonsoft.Json;

namespace Game.Jewel;

/// <summary>How far the player has come down the jewel list.</summary>
[JsonPolymorph]
internal sealed class JewelProgressionRecord : ProfileRecord, IProfileParameterProvider, IMetaProgressSummary
{
    [JsonProperty("CompletedLevelsCount")] private int _completedLevelsCount;
    [JsonProperty("NextLevelIndex")] private int _nextLevelIndex;
    [JsonProperty("LastLevelWon")] private bool _lastLevelWon;
    [JsonProperty("LastWinTimestamp")] private long _lastWinTimestamp;

    /// <summary>The levels that have been started or completed, by index. Whoever changes it marks the profile as changed.</summary>
    [JsonProperty("Levels", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<int, JewelLevelRecord> Levels { get; private set; } = [];

    /// <summary>Also the position of the current level in the list.</summary>
    public int CompletedLevelsCount
    {
        get => _completedLevelsCount;
        set => Set(ref _completedLevelsCount, value);
    }

    /// <summary>The current level as last seen, for a start at which its pack has not arrived yet; 0 for none.</summary>
    public int NextLevelIndex
    {
        get => _nextLevelIndex;
        set => Set(ref _nextLevelIndex, value);
    }

    public bool LastLevelWon
    {
        get => _lastLevelWon;
        set => Set(ref _lastLevelWon, value);
    }

    public long LastWinTimestamp
    {
        get => _lastWinTimestamp;
        set => Set(ref _lastWinTimestamp, value);
    }

    public IEnumerable<KeyValuePair<string, object?>> Parameters => [new("level", _completedLevelsCount + 1)];
}
