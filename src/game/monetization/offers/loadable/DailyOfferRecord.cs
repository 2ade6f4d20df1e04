/*
 * Keeps when a daily offer was last shown, when it may launch next and whether it was fulfilled.
 * The setters write through Set, so change the properties and not the fields.
 */
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The saved state of an offer that comes back every day.</summary>
[JsonPolymorph]
internal sealed class DailyOfferRecord : ProfileRecord
{
    [JsonProperty("LastShowTimestamp")] private long _lastShowTimestamp;
    [JsonProperty("NextLaunchTimestamp")] private long _nextLaunchTimestamp;
    [JsonProperty("IsFulfilled")] private bool _isFulfilled;

    public long LastShowTimestamp
    {
        get => _lastShowTimestamp;
        set => Set(ref _lastShowTimestamp, value);
    }

    /// <summary>In the local clock's seconds.</summary>
    public long NextLaunchTimestamp
    {
        get => _nextLaunchTimestamp;
        set => Set(ref _nextLaunchTimestamp, value);
    }

    public bool IsFulfilled
    {
        get => _isFulfilled;
        set => Set(ref _isFulfilled, value);
    }

    /// <summary>
    /// Takes the same midnight that DailyOfferTimer counts down to, and leaves IsFulfilled as it
    /// is.
    /// </summary>
    public void Relaunch() => NextLaunchTimestamp = TimeMachine.ClosestMidnightSeconds();
}
