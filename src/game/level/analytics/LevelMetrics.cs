namespace Game.Gameplay;

/// <summary>The optional properties that a level or segment event is to carry.</summary>
[Flags]
internal enum LevelMetrics
{
    None = 0,
    Tricks = 1,
    DoubleShelf = 2,
    Targets = 4,
    Moves = 8,
    TimerStart = 16,
    All = Tricks | DoubleShelf | Targets | Moves | TimerStart,
}
