namespace Game.MiniGames.Digger;

/// <summary>Runs for the timing's duration from the activation. A duration under a second never ends.</summary>
internal sealed class DurationDiggerTimer(DiggerConfig config, DiggerRecord record, DiggerParams diggerParams)
    : DiggerTimer(config, record, diggerParams)
{
    public override long Duration => (Config.Timing as DurationDiggerTiming)?.Duration ?? 0;

    public override long Countdown => Duration < 1 ? 0 : Math.Max(0, Record.ActivateTimestamp + Duration - Now);

    public override bool IsExpired => Duration >= 1 && Countdown == 0;

    public override long GetTimestamp(DiggerStatus status) =>
        status == DiggerStatus.Result && Duration >= 1 ? Record.ActivateTimestamp + Duration : Now;
}
