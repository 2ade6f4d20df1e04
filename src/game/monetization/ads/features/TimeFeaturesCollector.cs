/*
 * Adds the time zone offset, hour and weekday, by local time rather than UTC.
 */
namespace Core.Advert;

internal sealed class TimeFeaturesCollector : IAdvertFeaturesCollector
{
    /// <summary>The device's offset from UTC, in whole minutes.</summary>
    public static int TimezoneOffset => (int)Time.Zone.GetUtcOffset(Time.UtcNow).TotalMinutes;

    public void Collect(OrderedDictionary<string, object?> features)
    {
        // The hour and weekday follow TimeMachine's clock, while the offset is worked out from
        // Time.UtcNow.
        var now = TimeMachine.ToLocal(TimeMachine.UNIX_EPOCH.AddSeconds(TimeMachine.NowUnixSeconds()));
        features["timezone_offset"] = TimezoneOffset;
        features["local_hour_of_day"] = (float)now.Hour;

        // Monday is 0.
        features["local_day_of_week"] = ((int)now.DayOfWeek + 6) % 7;
    }
}
