/*
 * Opens and closes a run's two windows, the main screen and the offer, and holds a handle to each.
 * Show opens the main screen, and ObserveMainScreen follows it until it hides, keeping its times
 * in the record. InitializeOffer registers the offer and then resolves _offerInitialized, the
 * signal that ShowOffer waits for when no offer is there yet, and that activation and the result
 * payout wait for too. The cheats change the real score balance, so they go through the same item
 * events as play does.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Battlepass.UI;
using Game.Bank;
using Game.Offers;

namespace Game.Battlepass;

// What the run shows: its main screen, its display through the queue, the offer that sells it, its modules and cheats.
internal partial class BattlepassModel
{
    public const int CheatPriority = 20;

    public IUILifecycle? MainScreen { get; protected set; }

    public BattlepassScreenModel? MainScreenModel { get; private set; }

    public IUILifecycle? OfferWindow { get; private set; }

    public int Priority => CheatPriority;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            if (Status != BattlepassStatus.Active)
                return [new CheatList("Battlepass", [], CheatPriority)];

            return
            [
                new CheatList("Battlepass",
                [
                    new CheatItem.Text("Score"),
                    new CheatItem.GroupH(
                        new CheatItem.IncrementInt(ScoreAmount, OnPointsChanged, 1, 5),
                        new CheatItem.Button("Unlock Reward Line", OpenChest)),
                    new CheatItem.Text("Level"),
                    new CheatItem.GroupH(
                        new CheatItem.IncrementInt(GetCurrentProgress().Level + 1, OnLevelChanged, 1, 5),
                        new CheatItem.Button("Finish 5 sec", OnFinish5SecClick)),
                    .. BuildCheats(),
                ], CheatPriority),
            ];
        }
    }

    /// <summary>Opens the main screen, or gives the one that is open; none for a run that is over.</summary>
    public IUILifecycle? Show(string source)
    {
        // Timer is null once the run is disposed. From Result on, ExecuteResult hides the screen,
        // so none may open again.
        if (IsDisposed || Status >= BattlepassStatus.Result || Timer is null || IsExpired)
            return null;
        if (MainScreen is { } shown)
            return shown;
        if (Config.Visual.Main is not { } main || !main.IsReferenceValid())
            return null;

        var model = MainScreenModel = new BattlepassScreenModel(this, source);
        var screen = MainScreen = WindowManager.ShowImmediate(model);
        ObserveMainScreen(model, screen).Forget();
        return screen;
    }

    public IUILifecycle? Hide()
    {
        if (MainScreen is not { } shown)
            return null;
        if (shown is WindowModel model)
            WindowManager.HideOrDrop(model);
        // Cleared at once, so that Show can open a new screen while the old one is still hiding.
        // ObserveMainScreen compares references and leaves the newer handle alone.
        MainScreen = null;
        return shown;
    }

    /// <summary>Puts the main screen in the queue, for the pass that shows itself.</summary>
    public void Display(Action? onComplete = null)
    {
        ActionQueue.Enqueue(BattlepassActionPriorities.BattlepassDisplay, new BattlepassDisplayAction(this, "auto", onComplete));
        // Runs right after the enqueue, without waiting for the screen to be shown.
        OnDisplayed();
    }

    public IUILifecycle? ShowOffer(string source)
    {
        if (!OfferManager.TryGet<OfferModel>(ID, out var offer))
        {
            // The null returned here is no refusal: the window may still open once the offer is
            // ready.
            ShowOfferWhenReady(source).Forget();
            return null;
        }

        return Displayed(offer, source);
    }

    public IUILifecycle? HideOffer()
    {
        if (OfferWindow is not { } window)
            return null;
        if (window is WindowModel model)
            WindowManager.HideOrDrop(model);
        OfferWindow = null;
        Dispatcher.Dispatch(new SignalEvent(BankEvent.REFRESH));
        return window;
    }

    public async Task InitializeOffer()
    {
        try
        {
            await RegisterOffer();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
        finally
        {
            // Set even when the registration failed, or ActivateAsync and ExecuteResult would wait
            // on. A signal that DisposeOffer has already cancelled stays cancelled.
            _offerInitialized.TrySetResult();
        }
    }

    public void CompleteOffer()
    {
        if (!OfferManager.TryGet<OfferModel>(ID, out var offer))
            return;
        // The offer is closed as timed out before it is unregistered, since ID no longer finds it
        // afterwards.
        offer.Fulfill(OfferStatus.Timeout, "Complete");
        OfferManager.Unregister(ID);
    }

    public IEnumerable<IUIModuleInjection> GetInjections(string context)
    {
        if (IsDisposed || Status != BattlepassStatus.Active || !Config.Visual.Injections.TryGet(context, out var data))
            yield break;
        yield return new UIModuleInjection(data.View!.AssetId, context, ID, data.Priority);
    }

    protected virtual async Task RegisterOffer()
    {
        // A segment without an offer registers nothing, and InitializeOffer still resolves the
        // signal.
        if (Segment?.Config.OfferConfig is { } offer)
            await OfferManager.Register(ID, offer);
    }

    protected virtual void DisposeOffer()
    {
        // Cancelled rather than resolved, so that a pending ActivateAsync ends without calling
        // OnActivate.
        _offerInitialized.TrySetCanceled();
        OfferManager.Unregister(ID);
    }

    protected virtual void OnDisplayed()
    {
    }

    protected virtual IEnumerable<CheatItem> BuildCheats() => [];

    private IUILifecycle? Displayed(OfferModel offer, string source)
    {
        if (!offer.TryDisplay(source, out var window) || window is null)
            return null;
        return OfferWindow = window;
    }

    private async Task ShowOfferWhenReady(string source)
    {
        if (!(await _offerInitialized.NewWaiter().RanToCompletion()))
            return;
        // The run may have ended or been disposed during the wait, so its state is checked again.
        if (Timer is null || IsExpired || Status > BattlepassStatus.Active)
            return;
        // A registered offer is preferred; one is produced only when none is found.
        if (OfferManager.TryGet<OfferModel>(ID, out var offer) || TryProduceOffer(source, out offer))
            Displayed(offer, source);
    }

    // The offer's own start waits in the queue with everything else that a visit brings, and a level started meanwhile
    // drops it. The player has asked for this one, so it is started here rather than left for a visit that may not come.
    private bool TryProduceOffer(string source, [NotNullWhen(true)] out OfferModel? offer)
    {
        offer = null;
        if (Segment?.Config.OfferConfig is not { } config
            || !OfferManager.TryGetController(config.Reference, out var controller)
            || !controller.CanProduce())
            return false;
        offer = controller.Produce(source);
        return offer is not null;
    }

    // A run stopped while its screen is up (its campaign withdrawn or replaced, the game restarting) takes the screen with
    // it: the screen's close asks the run, which no longer holds it, so a screen left behind could never be closed.
    private async Task ObserveMainScreen(BattlepassScreenModel model, IUILifecycle screen)
    {
        if (!await screen.ShowCompletion.WithCancellation(CancellationToken).RanToCompletion())
        {
            Withdraw(model, screen);
            return;
        }

        // Written on show and again on hide, so it ends as the last moment the screen was up:
        // opened at 100 and closed at 160, it keeps 160.
        Record.DisplayTimestamp = TimeMachine.NowUnixSeconds();
        Tracker.Track("battlepass_show", this, model.Source);

        var hidden = await screen.HideCompletion.WithCancellation(CancellationToken).RanToCompletion();
        if (!hidden)
        {
            Withdraw(model, screen);
            return;
        }

        // Hide may have cleared the handle, and Show may have set a newer one, which must stay.
        if (ReferenceEquals(MainScreen, screen))
            MainScreen = null;
        Record.DisplayTimestamp = TimeMachine.NowUnixSeconds();
        Tracker.Track("battlepass_hide", this, model.Source);
    }

    private void Withdraw(BattlepassScreenModel model, IUILifecycle screen)
    {
        if (ReferenceEquals(MainScreen, screen))
            MainScreen = null;
        WindowManager.HideOrDrop(model);
    }

    private int OnPointsChanged(int value)
    {
        // The value is the wanted total, so the difference is applied: 50 asked with 30 held adds
        // 20, and 10 asked takes 20 away. The balance is read again for the answer.
        ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ScoreItem, value - ScoreAmount), TransactionSource.ADMIN));
        return ScoreAmount;
    }

    private CheatAction OpenChest()
    {
        // Sets the balance to the last threshold, which reaches every level; a balance already
        // beyond it is lowered.
        OnPointsChanged(GetChestStartScore());
        return CheatAction.None;
    }

    private int OnLevelChanged(int value)
    {
        // Levels are counted from one here and thresholds from zero: with thresholds 0, 10 and 25,
        // level 2 sets 10 points. A value outside the track changes nothing, and the current level
        // is returned.
        if (value >= 1 && value <= Levels.Count)
            OnPointsChanged(Levels[value - 1]);
        return GetCurrentProgress().Level + 1;
    }

    private CheatAction OnFinish5SecClick()
    {
        TimeCheatProvider.EndIn(ProfileManager, Dispatcher, Countdown);
        return CheatAction.Hide;
    }
}
