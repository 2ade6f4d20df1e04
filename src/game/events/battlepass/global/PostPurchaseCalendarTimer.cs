/*
 * Computes the season's end from the campaign's start or, once bought, from the purchase stored in
 * the record, which is read anew on each call.
 */
using Game.LoadableContent.Battlepass;

namespace Game.Battlepass.Global;

/// <summary>Unlike the campaign's calendar, this one ends the pass by itself.</summary>
internal sealed class PostPurchaseCalendarTimer(BattlepassConfig config, BattlepassRecord record, BattlepassParams battlepassParams)
    : CalendarBattlepassTimer(config, record, battlepassParams)
{
    public BattlepassGlobalData? GlobalData => Record.Data as BattlepassGlobalData;

    public long PurchaseTimestamp => GlobalData?.PurchaseTimestamp ?? 0;

    public long DurationInSeconds => Timing.ExtraDurationDays * TimeSpan.SecondsPerDay;

    /// <summary>
    /// The purchase replaces the calendar end and adds nothing to it: with 7 and 7 days, a pass
    /// bought on day 2 ends on day 9.
    /// </summary>
    public override long Countdown => Math.Max(0, PurchaseTimestamp > 0
        ? PurchaseTimestamp + DurationInSeconds - Now
        : Content.Distribution.MainFrom + Timing.DurationDays * TimeSpan.SecondsPerDay - Now);

    public override bool IsExpired => Countdown == 0;

    private PostPurchaseCalendarBattlepassTiming Timing => Config.Timing as PostPurchaseCalendarBattlepassTiming ?? new();

    /// <summary>
    /// Must give the same end as Countdown for a bought pass.
    /// </summary>
    public override long GetTimestamp(BattlepassStatus status) =>
        status == BattlepassStatus.Result && PurchaseTimestamp > 0 ? PurchaseTimestamp + DurationInSeconds : base.GetTimestamp(status);
}
