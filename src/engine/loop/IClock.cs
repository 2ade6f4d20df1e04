namespace Gemlace.Engine;

/// <summary>Where real time comes from.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock was made. Never runs backwards.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }
}
