/*
 * Reads an instance's id, length and end from the campaign's content model instead of from the
 * record, so the event follows the campaign's window.
 */
namespace Game.MiniGames.Plinko;

/// <summary>The campaign's window, and its mutex, which keeps the campaign open while the event needs it.</summary>
internal sealed class CalendarPlinkoTimer(PlinkoConfig config, PlinkoRecord record, LoadablePlinkoParams plinkoParams)
    : PlinkoTimer(config, record, plinkoParams)
{
    private ILCModel Content => plinkoParams.LCModel;

    public override string ID => Content.ID;

    public override long Duration => Content.Distribution.MainTill - Content.Distribution.MainFrom;

    public override long Countdown => Content.Countdown;

    /// <summary>
    /// The last second still counts: with MainTill 4600, 4600 is not expired and 4601 is.
    /// </summary>
    public override bool IsExpired => Content.Distribution.MainTill < Now;

    public override ContentMutex Mutex
    {
        get => Content.Mutex;
        set => Content.Mutex = value;
    }

    /// <summary>
    /// Result is stamped with the window's end, however late or early it is reached.
    /// </summary>
    public override long GetTimestamp(PlinkoStatus status) => status == PlinkoStatus.Result ? Content.Distribution.MainTill : Now;
}
