/*
 * Lets a timing name its timer's type, or null for none.
 */
namespace Game.MiniGames.Plinko;

[JsonPolymorph]
internal abstract class PlinkoTiming
{
    public abstract Type? TimerType { get; }
}
