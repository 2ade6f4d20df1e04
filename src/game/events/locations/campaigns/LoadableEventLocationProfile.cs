namespace Game.EventLocations;

/// <summary>The records of the location campaigns, each forgotten a month after it ended.</summary>
[JsonPolymorph]
internal sealed class LoadableEventLocationProfile : LCProfile<LoadableEventLocationRecord>
{
    public const long CLEAR_INTERVAL = 2592000;

    protected override void Erase()
    {
        var oldest = TimeMachine.NowUnixSeconds(true) - CLEAR_INTERVAL;
        Records.RemoveAll(record => record.IsCompleted && record.CompletedTimestamp < oldest);
    }
}
