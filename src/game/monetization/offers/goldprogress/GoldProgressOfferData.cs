/*
 * Stores what a gold progress offer must remember: the score balance, the state of the score
 * strategies, the chosen stage ladder, the claimed stages and what the player has seen.
 * GoldProgressOfferModel writes most of it, while the notification producer writes
 * StartNotificationTime. Plain values change through Set.
 */
using Game.Score;
using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class GoldProgressOfferData : OfferData
{
    [JsonProperty("VisualScore")] private int _visualScore;
    [JsonProperty("Stage")] private int _stage;
    [JsonProperty("HasUnseenProgress")] private bool _hasUnseenProgress;
    /// <summary>
    /// Zero-based stage indexes, whereas Stage is a count: with two stages completed, Stage is 2
    /// and the claimable indexes are 0 and 1.
    /// </summary>
    [JsonProperty("Claimed")] private HashSet<int> _claimed = [];
    [JsonProperty("SegmentGUID")] private string? _segmentGuid;
    [JsonProperty("StartNotificationTime")] private long _startNotificationTime;

    [JsonProperty("ItemProfile")]
    public ItemProfile ItemProfile { get; private set; } = new();

    [JsonProperty("ScoreProfile")]
    public ScoreProfile ScoreProfile { get; private set; } = new();

    /// <summary>The score that the window last showed.</summary>
    public int VisualScore
    {
        get => _visualScore;
        set => Set(ref _visualScore, value);
    }

    /// <summary>The number of completed stages.</summary>
    public int Stage
    {
        get => _stage;
        set => Set(ref _stage, value);
    }

    public bool HasUnseenProgress
    {
        get => _hasUnseenProgress;
        set => Set(ref _hasUnseenProgress, value);
    }

    public string? SegmentGUID
    {
        get => _segmentGuid;
        set => Set(ref _segmentGuid, value);
    }

    /// <summary>Unix seconds at which the reminder of the start was last set to fire.</summary>
    public long StartNotificationTime
    {
        get => _startNotificationTime;
        set => Set(ref _startNotificationTime, value);
    }

    public IReadOnlySet<int> Claimed => _claimed;

    public void AddClaimed(int stageIndex)
    {
        // The set changes in place and bypasses Set, so SetDirty must be called by hand. Adding an
        // index twice keeps one entry.
        _claimed.Add(stageIndex);
        SetDirty();
    }
}
