namespace Game.Battlepass;

/// <summary>Names the timer that measures a run; none gives a timer that never runs out.</summary>
internal abstract class BattlepassTiming
{
    public abstract Type? TimerType { get; }
}
