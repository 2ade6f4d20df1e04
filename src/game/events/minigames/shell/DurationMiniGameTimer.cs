namespace Game.MiniGames;

/// <summary>Runs for the timing's duration from the activation. A duration under a second never ends.</summary>
internal sealed class DurationMiniGameTimer(IMiniGameConfig config, IMiniGameRecord record, MiniGameParams gameParams)
    : MiniGameTimer(config, record, gameParams)
{
    public override long Duration => (Config.Timing as DurationMiniGameTiming)?.Duration ?? 0;

    public override long Countdown => Duration < 1 ? 0 : Math.Max(0, Record.ActivateTimestamp + Duration - Now);

    public override bool IsExpired => Duration >= 1 && Countdown == 0;

    public override long GetTimestamp(MiniGameStatus status) =>
        status == MiniGameStatus.Result && Duration >= 1 ? Record.ActivateTimestamp + Duration : Now;
}
