namespace Game.Tournaments;

/// <summary>Names the timer that measures a run.</summary>
internal abstract class TournamentTiming
{
    public abstract Type? TimerType { get; }
}
