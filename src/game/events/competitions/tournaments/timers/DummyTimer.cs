namespace Game.Tournaments;

/// <summary>For a run that only a feature ends: it never expires by time.</summary>
internal sealed class DummyTimer(TournamentConfig config, TournamentRecord record, TournamentParams tournamentParams)
    : TournamentTimer(config, record, tournamentParams)
{
    public override long Duration => OpenEndedDuration;

    public override long Countdown => -1;

    public override bool IsExpired => false;

    public override long GetTimestamp(TournamentStatus status) => Now;
}
