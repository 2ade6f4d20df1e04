namespace Game.Battlepass;

/// <summary>Counts down a fixed time from the run's activation. Without a duration it never runs out.</summary>
internal sealed class DurationTimer(BattlepassConfig config, BattlepassRecord record, BattlepassParams battlepassParams)
    : BattlepassTimer(config, record, battlepassParams)
{
    public override long Duration => Config.Timing is DurationBattlepassTiming timing ? timing.Duration : 0;

    public override long Countdown => Duration < 1 ? 0 : Math.Max(0, Record.ActivateTimestamp + Duration - Now);

    public override bool IsExpired => Duration >= 1 && Countdown == 0;

    // The scheduled end, even when the run is completed later.
    public override long GetTimestamp(BattlepassStatus status) =>
        status == BattlepassStatus.Result && Duration >= 1 ? Record.ActivateTimestamp + Duration : Now;
}
