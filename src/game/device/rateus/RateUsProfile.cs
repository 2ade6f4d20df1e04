using Newtonsoft.Json;

namespace Game.RateUs;

/// <summary>When the player was asked to rate the game, and whether they did.</summary>
[JsonPolymorph]
internal sealed class RateUsProfile : ProfileRecord
{
    public const int LIMIT = 100;

    [JsonProperty("Shows")] private List<long> _shows = [];
    [JsonProperty("IsRated")] private bool _isRated;
    [JsonProperty("LastShownLevel")] private int _lastShownLevel;

    public IReadOnlyList<long> Shows => _shows;

    public bool IsRated => _isRated;

    public int LastShownLevel
    {
        get => _lastShownLevel;
        set => Set(ref _lastShownLevel, value);
    }

    public void RecordShow()
    {
        if (_shows.Count > LIMIT)
            _shows.RemoveAt(0);

        _shows.Add(TimeMachine.NowUnixSeconds());
        SetDirty();
    }

    public void SetRated() => Set(ref _isRated, true);

    /// <summary>The prompts shown within the period, counted back from now.</summary>
    public int GetPlaceCount(Period period)
    {
        var now = TimeMachine.NowUnixSeconds();
        var length = period.Value();
        return _shows.Count(shown => now - shown < length);
    }
}
