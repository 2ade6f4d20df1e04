namespace Game.MiniGames;

/// <summary>The kind of clock an event's instances run on.</summary>
[JsonPolymorph]
internal abstract class MiniGameTiming
{
    public abstract Type? TimerType { get; }
}
