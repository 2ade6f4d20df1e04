namespace Game.Tournaments;

/// <summary>
/// Counts down a fixed time from the run's initiation, while the end it stamps is measured from the activation.
/// Without a duration a run ends only when it is ended.
/// </summary>
internal sealed class DurationTimer(TournamentConfig config, TournamentRecord record, TournamentParams tournamentParams)
    : TournamentTimer(config, record, tournamentParams)
{
    public override long Duration => Config.Timing is DurationTournamentTiming timing ? timing.Duration : 0;

    public override long Countdown => CountdownFrom(Record.InitiateTimestamp);

    public override bool IsExpired => IsExpiredFrom(Record.InitiateTimestamp);

    public override long GetTimestamp(TournamentStatus status) =>
        status == TournamentStatus.Result ? ScheduledEndFrom(Record.ActivateTimestamp) : Now;
}
