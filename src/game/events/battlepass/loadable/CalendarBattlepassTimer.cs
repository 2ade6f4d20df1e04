/*
 * Takes a run's ID, length, remaining time and locks from its campaign, so that the run and the
 * campaign share one calendar and one mutex.
 */
using Game.Battlepass;

namespace Game.LoadableContent.Battlepass;

/// <summary>Follows the campaign's calendar, which ends the run; its locks are the campaign's.</summary>
internal class CalendarBattlepassTimer(BattlepassConfig config, BattlepassRecord record, BattlepassParams battlepassParams)
    : BattlepassTimer(config, record, battlepassParams)
{
    /// <summary>
    /// The cast holds only for a run registered by LoadableBattlepassModel; other params throw
    /// here.
    /// </summary>
    protected ILCModel Content => ((LoadableBattlepassParams)Params).LCModel;

    public override string ID => Content.ID;

    public override long Duration => Content.Distribution.MainTill - Content.Distribution.MainFrom;

    public override long Countdown => Math.Max(0, Content.Distribution.MainTill - Now);

    /// <summary>
    /// Time running out does not expire the run, even with Countdown at 0: LoadableBattlepassModel
    /// completes it when the campaign completes.
    /// </summary>
    public override bool IsExpired => false;

    public override ContentMutex Mutex
    {
        get => Content.Mutex;
        set => Content.Mutex = value;
    }

    /// <summary>
    /// The result is stamped with the planned end, even when the completion comes later.
    /// </summary>
    public override long GetTimestamp(BattlepassStatus status) => status == BattlepassStatus.Result ? Content.Distribution.MainTill : Now;
}
