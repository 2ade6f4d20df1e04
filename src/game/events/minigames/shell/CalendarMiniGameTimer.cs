/*
 * Takes a mini-game's identity, length and expiry from its calendar campaign, looked up anew at
 * each access instead of being copied at construction.
 */
namespace Game.MiniGames;

/// <summary>The campaign's window, and its mutex, which keeps the campaign open while the event needs it.</summary>
internal sealed class CalendarMiniGameTimer(IMiniGameConfig config, IMiniGameRecord record, LoadableMiniGameParams gameParams)
    : MiniGameTimer(config, record, gameParams)
{
    private ILCModel Content => gameParams.LCModel;

    public override string ID => Content.ID;

    public override long Duration => Content.Distribution.MainTill - Content.Distribution.MainFrom;

    public override long Countdown => Content.Countdown;

    /// <summary>
    /// With MainTill at 100, the event still runs at 100 and is expired at 101.
    /// </summary>
    public override bool IsExpired => Content.Distribution.MainTill < Now;

    public override ContentMutex Mutex
    {
        get => Content.Mutex;
        set => Content.Mutex = value;
    }

    /// <summary>
    /// Only the result is dated to the campaign's end; other statuses get the current time.
    /// </summary>
    public override long GetTimestamp(MiniGameStatus status) => status == MiniGameStatus.Result ? Content.Distribution.MainTill : Now;
}
