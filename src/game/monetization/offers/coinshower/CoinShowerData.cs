/*
 * Keeps one coin shower's schedule and the progress through its phases in the offer's record. The
 * constructor with arguments copies and validates the schedule at production, while a loaded
 * record is filled by the serializer and then passes through MoveRestartToWindowEnd. The
 * controller reads NextStartTimestamp before it produces again, and LastShownPhase so as not to
 * open a phase twice.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The schedule as it stood at production, so that a remote change affects only the next window.</summary>
[JsonPolymorph]
internal sealed class CoinShowerData : OfferData
{
    [JsonProperty("_restartFromWindowEnd")] private bool _restartFromWindowEnd;
    /// <summary>
    /// -1 means that no phase has been shown. Include makes the serializer write a 0 too: were it
    /// left out as a default, loading would bring back -1 and phase 0 would count as not shown.
    /// </summary>
    [JsonProperty("LastShownPhase", DefaultValueHandling = DefaultValueHandling.Include)] private long _lastShownPhase = -1;
    [JsonProperty("LastTrackedPhase", DefaultValueHandling = DefaultValueHandling.Include)] private long _lastTrackedPhase = -1;
    [JsonProperty("PhaseOffsetSeconds")] private long _phaseOffsetSeconds;
    [JsonProperty("PhasesPlayed")] private int _phasesPlayed;

    public CoinShowerData(long start, CoinShowerTiming timing, int multiplier)
    {
        (WindowSeconds, ActiveSeconds, CooldownSeconds) = (timing.WindowSeconds, timing.ActiveSeconds, timing.CooldownSeconds);
        CoinShowerSchedule.Validate(WindowSeconds, ActiveSeconds, CooldownSeconds, timing.RestartSeconds, multiplier);
        CoinMultiplier = multiplier;
        // A start of 1000, a window of 600 and a restart of 300 give 1900. An overflow throws
        // instead of wrapping round to a time long past.
        NextStartTimestamp = checked(start + WindowSeconds + timing.RestartSeconds);
        _restartFromWindowEnd = true;
    }

    [JsonConstructor]
    public CoinShowerData()
    {
    }

    [JsonProperty("WindowSeconds")]
    public int WindowSeconds { get; private set; }

    [JsonProperty("ActiveSeconds")]
    public int ActiveSeconds { get; private set; }

    [JsonProperty("CooldownSeconds")]
    public int CooldownSeconds { get; private set; }

    [JsonProperty("CoinMultiplier")]
    public int CoinMultiplier { get; private set; }

    /// <summary>The offer is not produced again before this.</summary>
    [JsonProperty("NextStartTimestamp")]
    public long NextStartTimestamp { get; private set; }

    public long LastShownPhase
    {
        get => _lastShownPhase;
        set => Set(ref _lastShownPhase, value);
    }

    public long LastTrackedPhase
    {
        get => _lastTrackedPhase;
        set => Set(ref _lastTrackedPhase, value);
    }

    public long PhaseOffsetSeconds
    {
        get => _phaseOffsetSeconds;
        set => Set(ref _phaseOffsetSeconds, value);
    }

    public int PhasesPlayed
    {
        get => _phasesPlayed;
        set => Set(ref _phasesPlayed, value);
    }

    // A record without the flag counts its pause from production.
    [OnDeserialized]
    private void MoveRestartToWindowEnd(StreamingContext context)
    {
        // Without this test each load would push the next start back by another window.
        if (_restartFromWindowEnd)
            return;

        // A stored 1300 with a window of 600 becomes 1900, the same as the constructor would give.
        NextStartTimestamp = checked(NextStartTimestamp + WindowSeconds);
        Set(ref _restartFromWindowEnd, true);
    }
}
