namespace Game.MiniGames.Plinko;

/// <summary>Runs for the timing's duration from the activation. A duration under a second never ends.</summary>
internal sealed class DurationPlinkoTimer(PlinkoConfig config, PlinkoRecord record, PlinkoParams plinkoParams)
    : PlinkoTimer(config, record, plinkoParams)
{
    public override long Duration => (Config.Timing as DurationPlinkoTiming)?.Duration ?? 0;

    public override long Countdown => Duration < 1 ? 0 : Math.Max(0, Record.ActivateTimestamp + Duration - Now);

    public override bool IsExpired => Duration >= 1 && Countdown == 0;

    public override long GetTimestamp(PlinkoStatus status) =>
        status == PlinkoStatus.Result && Duration >= 1 ? Record.ActivateTimestamp + Duration : Now;
}
