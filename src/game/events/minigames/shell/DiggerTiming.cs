/*
 * Configuration data that names, through its subclass, the timer class to use.
 */
namespace Game.MiniGames.Digger;

[JsonPolymorph]
internal abstract class DiggerTiming
{
    public abstract Type? TimerType { get; }
}
