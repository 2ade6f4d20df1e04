using Game.Offers;

namespace Game.MiniGames.Plinko;

/// <summary>
/// Keeps its Plinko event and currency offer registered while the campaign runs. An event that has begun keeps the
/// campaign open until it has been played out.
/// </summary>
internal sealed class LoadablePlinkoModel(
    Campaign campaign, LoadablePlinkoConfig config, LoadablePlinkoRecord record, PlinkoManager plinkoManager, OfferManager offerManager)
    : LCModel<LoadablePlinkoConfig, LoadablePlinkoRecord>(campaign, config, record)
{
    public override bool IsExpired
    {
        get
        {
            var isOver = Distribution.MainTill < TimeMachine.NowUnixSeconds();
            if (!plinkoManager.TryGet<PlinkoModel>(ID, out var plinko) || plinko.Status == PlinkoStatus.Unknown)
                return isOver;
            return isOver && plinko.IsDisposed;
        }
    }

    protected override Task<bool> OnInitialize()
    {
        if (!plinkoManager.Register(ID, Record.Plinko, Config.PlinkoConfig, new LoadablePlinkoParams(this)))
            return Task.FromResult(false);

        offerManager.Register(ID, Config.OfferConfig, new LoadableOfferParams(this)).Forget();
        return Task.FromResult(true);
    }

    protected override void OnComplete(ContentStatus status)
    {
        if (plinkoManager.TryGet<PlinkoModel>(ID, out var plinko) && plinko.Status <= PlinkoStatus.Result)
            plinko.Complete();
    }

    protected override void OnDispose()
    {
        plinkoManager.Unregister(ID);
        offerManager.Unregister(ID);
    }

    // The model registered under this campaign's id: another run of the same bundle has an event of its own.
    [EventHandler(PlinkoEvent.CONCLUDED)]
    private async Task OnPlinkoConclude(PlinkoModel model)
    {
        if (!plinkoManager.TryGet<PlinkoModel>(ID, out var own) || own != model || Config.PlinkoConfig.Timing is not CalendarPlinkoTiming)
            return;

        await Wait.NextFrame(CancellationToken);
        Complete(ContentStatus.Success);
    }
}
