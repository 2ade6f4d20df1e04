namespace Game.DressUp;

/// <summary>What an event learns of the timed campaign that brings it.</summary>
internal sealed class DressUpEventParams(LoadableDressUpEventModel model) : IDressUpLiveopsParams
{
    public LoadableDressUpEventModel LCModel => model;

    public string Campaign => model.ID;

    public long Countdown => model.Countdown;

    public long StartTimestamp => model.Distribution.MainFrom;

    // The campaign's own end, not the event's: the event asks this to decide whether it is over.
    public bool IsExpired => model.Distribution.MainTill < TimeMachine.NowUnixSeconds();

    public ContentMutex Mutex
    {
        get => model.Mutex;
        set => model.Mutex = value;
    }

    public async Task Destroy()
    {
        model.Destroy();
        while (!model.IsDispose)
            await Wait.NextFrame();
    }
}
