namespace Game.DailyPicture;

/// <summary>The feature's days, which turn at ten in the morning by the local clock.</summary>
internal static class DailyCalendar
{
    public const int HOURS_OFFSET = 10;
    public const int DaysInChain = 7;
    public const int LastPosition = DaysInChain - 1;

    private const long Offset = HOURS_OFFSET * TimeMachine.HOUR_IN_S;

    public static int Today => GetDay(TimeMachine.NowSeconds());

    public static int GetDay(long timestamp) => (int)((timestamp - Offset) / TimeMachine.DAY_IN_S);

    public static long StartOf(int day) => day * TimeMachine.DAY_IN_S + Offset;
}
