namespace Game.Battlepass;

/// <summary>Counts down a fixed time from the run's activation. Without a duration it never runs out.</summary>
internal sealed class DurationTimer(BattlepassConfig config, BattlepassRecord record, BattlepassParams battlepassParams)
    : BattlepassTimer(config, record, battlepassParams)
{
    public override long Duration => Config.Timing is DurationBattlepassTiming timing ? timing.Duration : 0;

    public override long Countdown => CountdownFrom(Record.ActivateTimestamp);

    public override bool IsExpired => IsExpiredFrom(Record.ActivateTimestamp);

    public override long GetTimestamp(BattlepassStatus status) =>
        status == BattlepassStatus.Result ? ScheduledEndFrom(Record.ActivateTimestamp) : Now;
}
