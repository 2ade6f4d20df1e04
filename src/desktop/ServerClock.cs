namespace Gemlace.Desktop;

/// <summary>Gives the server the same date as the game, be it real or virtual.</summary>
public sealed class ServerClock(IClock clock) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(clock.UtcNow.Ticks, TimeSpan.Zero);
}
