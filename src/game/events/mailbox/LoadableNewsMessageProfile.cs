namespace Game.MailBox;

/// <summary>The records of the messages. A completed one is forgotten a year later; others stay.</summary>
[JsonPolymorph]
internal sealed class LoadableNewsMessageProfile : LCProfile<LoadableNewsMessageRecord>
{
    private const long RetentionSeconds = 365L * TimeSpan.SecondsPerDay;

    protected override void Erase()
    {
        var oldestKept = TimeMachine.NowUnixSeconds() - RetentionSeconds;
        Records.RemoveAll(record => record.IsCompleted && record.CompletedTimestamp < oldestKept);
    }
}
