/*
 * Keeps the saved state of one week: its status, timestamps and one record for each level. Add
 * fills it when the week is created, and Clean takes it back to Initial without removing the level
 * records. Whether the week is won depends on both a stored flag and the levels' own statuses.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Game.DailyPicture;

[JsonConverter(typeof(StringEnumConverter))]
internal enum DailyChainStatus
{
    /// <summary>Never used.</summary>
    Unknown,

    /// <summary>Reset, and waiting for the catalog to loop.</summary>
    Initial,
    /// <summary>
    /// The profile's ActiveChain returns the first week with this status, so no two weeks should
    /// have it at once.
    /// </summary>
    Active,
    Finished,
}

/// <summary>One week of pictures. Its timestamps are local seconds.</summary>
[JsonPolymorph]
internal sealed class DailyPictureChainRecord(DailyPictureChainReference reference, int number, DailyChainStatus status) : ProfileRecord
{
    [JsonProperty("Completed")] private bool _completed;

    [JsonProperty] public DailyPictureChainReference Reference { get; private set; } = reference;

    [JsonProperty] public int Number { get; private set; } = number;

    [JsonProperty] public long ActivateTimestamp { get; set => Set(ref field, value); }

    [JsonProperty] public long FinishTimestamp { get; set => Set(ref field, value); }

    [JsonProperty] public DailyChainStatus Status { get; set => Set(ref field, value); } = status;

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<DailyLevelRecord> Levels { get; private set; } = [];

    /// <summary>
    /// The stored flag alone is not enough: set to true with six of seven levels won, this still
    /// reads false until the seventh is won.
    /// </summary>
    public bool Completed
    {
        get => _completed && CompletedCount == Levels.Count;
        set => Set(ref _completed, value);
    }

    public int CompletedCount => Levels.Count(level => level.Status == DailyLevelStatus.Completed);

    /// <summary>Won whole, and its week is over: it stays on show for a while.</summary>
    public bool IsKept => Completed && Status == DailyChainStatus.Finished;

    public void Add(DailyLevelRecord level)
    {
        Levels.Add(level);
        // Adding to the list passes through no setter, so the change has to be marked by hand.
        SetDirty();
    }

    public void Clean()
    {
        // UnlockedByUser is cleared along with the status, so that a level bought back in this
        // round can be marked missed in the next. CompletionsCounter is left as it is.
        foreach (var level in Levels)
            (level.Status, level.UnlockedByUser) = (DailyLevelStatus.Initial, false);
        Completed = false;
        Status = DailyChainStatus.Initial;
        ActivateTimestamp = FinishTimestamp = 0;
    }
}
