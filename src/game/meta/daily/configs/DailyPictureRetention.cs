namespace Game.DailyPicture;

/// <summary>How long a finished week stays before it is reset.</summary>
[Flags]
internal enum DailyPictureRetention
{
    KeepD7 = 1,
    KeepD14 = 2,
    KeepD30 = 4,
    KeepD180 = 8,
}

internal static class DailyPictureRetentions
{
    private static readonly int[] Days = [7, 14, 30, 180];

    /// <summary>The period of each flag that is set, in seconds, shortest first.</summary>
    public static IEnumerable<long> Periods(this DailyPictureRetention retention) =>
        Days.Where((_, bit) => retention.HasFlag((DailyPictureRetention)(1 << bit))).Select(days => days * TimeMachine.DAY_IN_S);
}
