namespace Game.Tournaments;

/// <summary>A run lasts a fixed time from its own start.</summary>
internal sealed class DurationTournamentTiming : TournamentTiming
{
    internal TimeSpan _duration;

    public long Duration => (long)_duration.TotalSeconds;

    public override Type TimerType => typeof(DurationTimer);
}
