using Newtonsoft.Json;

namespace Game.Leaderboards;

/// <summary>The leaderboards the player has joined, so that a start can read them again before they are asked for.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class LeaderboardProfile : ProfileRecord
{
    [JsonProperty("Leaderboards")] private List<LeaderboardInfo> _leaderboards = [];

    public IReadOnlyList<LeaderboardInfo> Leaderboards => _leaderboards;

    /// <summary>Stores or replaces the info; one whose participation is over is removed instead.</summary>
    public void Persist(LeaderboardInfo info)
    {
        var now = TimeMachine.NowUnixSeconds();
        var index = _leaderboards.FindIndex(entry => entry.Equals(info));
        if (info.Timestamp < now)
        {
            if (index >= 0)
                _leaderboards.RemoveAt(index);
        }
        else if (index >= 0)
        {
            _leaderboards[index] = info;
        }
        else
        {
            _leaderboards.Add(info);
        }

        SetDirty();
    }

    /// <summary>Forgets what ended more than a week ago.</summary>
    public void Cleanup()
    {
        var now = TimeMachine.NowUnixSeconds();
        if (_leaderboards.RemoveAll(info => info.Timestamp + LeaderboardInfo.TTL < now) > 0)
            SetDirty();
    }
}
