/*
 * Holds one A/B test's cohort, its latest status and a separate time for each state. Activate,
 * Complete and Conclude all go through Step, which writes the status and the matching time
 * together. Nothing here checks their order or clears an earlier time, so the Is... flags add up
 * while Status shows only the last step.
 */
using Newtonsoft.Json;

namespace Core.Korvane;

/// <summary>When the player first saw one test in each of its states. Times are Unix seconds, 0 for never.</summary>
internal sealed class ABTestRecord(string? id, string? cohort) : ProfileRecord
{
    [JsonProperty("ID")] private string? _id = id;
    [JsonProperty("Cohort")] private string? _cohort = cohort;
    [JsonProperty("ActivatedTimestamp")] private long _activated;
    [JsonProperty("CompletedTimestamp")] private long _completed;
    [JsonProperty("ConcludedTimestamp")] private long _concluded;
    [JsonProperty("Status")] private KorvaneStatus _status;

    public string? ID => _id;

    public string? Cohort => _cohort;

    public long ActivatedTimestamp => _activated;

    public long CompletedTimestamp => _completed;

    public long ConcludedTimestamp => _concluded;

    /// <summary>The step last recorded.</summary>
    public KorvaneStatus Status => _status;

    /// <summary>
    /// After Activate at 100 and Complete at 200, this and IsCompleted are both true, while Status
    /// is COMPLETED.
    /// </summary>
    public bool IsActivated => _activated > 0;

    public bool IsCompleted => _completed > 0;

    public bool IsConcluded => _concluded > 0;

    public void Activate() => Step(KorvaneStatus.ACTIVE, ref _activated);

    public void Complete() => Step(KorvaneStatus.COMPLETED, ref _completed);

    public void Conclude() => Step(KorvaneStatus.DEACTIVATED, ref _concluded);

    public void UpdateCohort(string? newCohort) => Set(ref _cohort, newCohort);

    public override string ToString() => $"{_id}:{_cohort}";

    /// <summary>
    /// The timestamp comes in by reference, so one method serves all three fields. The old value is
    /// not looked at: callers decide whether a state should be recorded again.
    /// </summary>
    private void Step(KorvaneStatus status, ref long timestamp)
    {
        Set(ref _status, status);
        Set(ref timestamp, TimeMachine.NowUnixSeconds());
    }
}
