using Game.Offers;

namespace Game.MiniGames.Digger;

/// <summary>
/// Keeps its Digger event and currency offer registered while the campaign runs. An event that has begun keeps the
/// campaign open until it has been played out.
/// </summary>
internal sealed class LoadableDiggerModel(
    Campaign campaign, LoadableDiggerConfig config, LoadableDiggerRecord record, DiggerManager diggerManager, OfferManager offerManager)
    : LCModel<LoadableDiggerConfig, LoadableDiggerRecord>(campaign, config, record)
{
    public override bool IsExpired
    {
        get
        {
            var isOver = Distribution.MainTill < TimeMachine.NowUnixSeconds();
            if (!diggerManager.TryGet<DiggerModel>(ID, out var digger) || digger.Status == DiggerStatus.Unknown)
                return isOver;
            return isOver && digger.IsDisposed;
        }
    }

    protected override Task<bool> OnInitialize()
    {
        if (!diggerManager.Register(ID, Record.Digger, Config.DiggerConfig, new LoadableDiggerParams(this)))
            return Task.FromResult(false);

        offerManager.Register(ID, Config.OfferConfig, new LoadableOfferParams(this)).Forget();
        return Task.FromResult(true);
    }

    protected override void OnComplete(ContentStatus status)
    {
        if (diggerManager.TryGet<DiggerModel>(ID, out var digger) && digger.Status <= DiggerStatus.Result)
            digger.Complete();
    }

    protected override void OnDispose()
    {
        diggerManager.Unregister(ID);
        offerManager.Unregister(ID);
    }

    // The model registered under this campaign's id: another run of the same bundle has an event of its own.
    [EventHandler(DiggerEvent.CONCLUDED)]
    private async Task OnDiggerConclude(DiggerModel digger)
    {
        if (!diggerManager.TryGet<DiggerModel>(ID, out var own) || own != digger || Config.DiggerConfig.Timing is not CalendarDiggerTiming)
            return;

        await Wait.NextFrame(CancellationToken);
        Complete(ContentStatus.Success);
    }
}
