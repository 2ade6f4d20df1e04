namespace Game.Tournaments;

/// <summary>Counts down a fixed time from the run's initiation. Without a duration a run ends only when it is ended.</summary>
internal sealed class DurationTimer(TournamentConfig config, TournamentRecord record, TournamentParams tournamentParams)
    : TournamentTimer(config, record, tournamentParams)
{
    public override long Duration => Config.Timing is DurationTournamentTiming timing ? timing.Duration : 0;

    public override long Countdown => Duration < 1 ? 0 : Math.Max(0, Record.InitiateTimestamp + Duration - Now);

    public override bool IsExpired => Duration >= 1 && Countdown == 0;

    public override long GetTimestamp(TournamentStatus status) =>
        status == TournamentStatus.Result && Duration >= 1 ? Record.ActivateTimestamp + Duration : Now;
}
