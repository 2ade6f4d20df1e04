/*
 * Reads the event's clock from the calendar campaign's model at each access, so a change to the
 * campaign's window takes effect at once.
 */
namespace Game.MiniGames.Digger;

/// <summary>The campaign's window, and its mutex, which keeps the campaign open while the event needs it.</summary>
internal sealed class CalendarDiggerTimer(DiggerConfig config, DiggerRecord record, LoadableDiggerParams diggerParams)
    : DiggerTimer(config, record, diggerParams)
{
    private ILCModel Content => diggerParams.LCModel;

    public override string ID => Content.ID;

    public override long Duration => Content.Distribution.MainTill - Content.Distribution.MainFrom;

    public override long Countdown => Content.Countdown;

    /// <summary>
    /// The comparison is strict: when Now equals MainTill the event is not yet expired.
    /// </summary>
    public override bool IsExpired => Content.Distribution.MainTill < Now;

    public override ContentMutex Mutex
    {
        get => Content.Mutex;
        set => Content.Mutex = value;
    }

    /// <summary>
    /// A result carries the campaign's end, whenever it was noticed.
    /// </summary>
    public override long GetTimestamp(DiggerStatus status) => status == DiggerStatus.Result ? Content.Distribution.MainTill : Now;
}
