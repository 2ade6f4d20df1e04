namespace Game.DressUp;

/// <summary>What an event learns of the extended content that brings it.</summary>
internal sealed class ExtendedDressUpEventParams(ExtendedDressUpEventModel model) : IDressUpLiveopsParams
{
    /// <summary>360 days: an extended campaign without an end shows this much at most.</summary>
    public const long MaxCountdown = 31104000;

    public ExtendedDressUpEventModel ECModel => model;

    public string Campaign => model.ID;

    public long Countdown => Math.Min(model.Countdown, MaxCountdown);

    public long StartTimestamp => model.Distribution.MainFrom;

    public bool IsExpired => model.IsExpired;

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
