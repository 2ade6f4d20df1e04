using Game.LoadableContent.Battlepass;

namespace Game.Battlepass.Global;

/// <summary>A season lasts some days from its campaign's start, or, once a pass is bought, some days from the purchase.</summary>
internal sealed class PostPurchaseCalendarBattlepassTiming : CalendarBattlepassTiming
{
    public int DurationDays { get; init; } = 7;

    public int ExtraDurationDays { get; init; } = 7;

    public override Type TimerType => typeof(PostPurchaseCalendarTimer);
}
