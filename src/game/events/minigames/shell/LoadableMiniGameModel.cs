using Game.Offers;

namespace Game.MiniGames;

/// <summary>
/// Keeps its mini-game event and currency offer registered while the campaign runs, under the campaign's id. An event
/// that has begun keeps the campaign open until it has been played out.
/// </summary>
internal abstract class LoadableMiniGameModel<TConfig, TRecord, TModel, TGameRecord>(
    Campaign campaign, TConfig config, TRecord record, MiniGameManager<TModel, TGameRecord> manager, OfferManager offerManager)
    : LCModel<TConfig, TRecord>(campaign, config, record)
    where TConfig : LCConfig
    where TRecord : LCRecord
    where TModel : class, IMiniGameModel
    where TGameRecord : class, IMiniGameRecord
{
    public override bool IsExpired
    {
        get
        {
            var isOver = Distribution.MainTill < TimeMachine.NowUnixSeconds();
            if (!manager.TryGet<TModel>(ID, out var game) || game.Status == MiniGameStatus.Unknown)
                return isOver;
            return isOver && game.IsDisposed;
        }
    }

    /// <summary>The event that the campaign brings.</summary>
    protected abstract IMiniGameConfig GameConfig { get; }

    /// <summary>Where the campaign's record keeps the event's instances.</summary>
    protected abstract MiniGameProfile<TGameRecord> GameProfile { get; }

    protected abstract OfferConfig OfferConfig { get; }

    protected override Task<bool> OnInitialize()
    {
        if (!manager.Register(ID, GameProfile, GameConfig, new LoadableMiniGameParams(this)))
            return Task.FromResult(false);

        offerManager.Register(ID, OfferConfig, new LoadableOfferParams(this)).Forget();
        return Task.FromResult(true);
    }

    protected override void OnComplete(ContentStatus status)
    {
        if (manager.TryGet<TModel>(ID, out var game) && game.Status <= MiniGameStatus.Result)
            game.Complete();
    }

    protected override void OnDispose()
    {
        manager.Unregister(ID);
        offerManager.Unregister(ID);
    }

    /// <summary>
    /// A calendar-timed event that has concluded closes its campaign. Only the model registered under this campaign's
    /// id counts: another run of the same bundle has an event of its own.
    /// </summary>
    protected async Task OnGameConcluded(TModel model)
    {
        if (!manager.TryGet<TModel>(ID, out var own) || own != model || GameConfig.Timing is not CalendarMiniGameTiming)
            return;

        await Wait.NextFrame(CancellationToken);
        Complete(ContentStatus.Success);
    }
}
