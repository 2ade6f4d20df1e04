/*
 * Works on the board model's stash in two phases. SetUp runs at injection and fixes the balance,
 * the capacity and the starting size; later unlocks go through UnlockShelves, which runs one
 * action under an input lock and then records or announces its success. UnlockStartShelves picks
 * the growth that a level opens with, OnTransactionComplete reacts to purchases, and
 * ApplyCompletedColorBonuses hands out slots for finished colours. Where an optional service is
 * null, the item, level and experiment checks that rest on it come out false.
 */
using Game.CoreKernel.Gemlace.Actions;

namespace Game.CoreKernel.Gemlace.Controllers;

/// <summary>
/// Decides how big the stash starts, and grows it in play. A board outside the game proper, as in the level baker, has no
/// balance and no player: its stash keeps the level's own size.
/// </summary>
internal sealed class ShelfController(
    BoardController boardController,
    EventDispatcher eventDispatcher,
    BalanceConfigCatalog? balanceCatalog = null,
    RequirementChecker? checker = null,
    ExperimentsManager? experiments = null,
    GameplayManager? gameplayManager = null,
    IProgressionManager? progression = null,
    IProfileManager? profileManager = null,
    ItemManager? itemManager = null,
    GemlaceAudioManager? audioManager = null) : IEventListener, IDisposable
{
    private const string DoubleShelfObtainedKey = "double_shelf_obtained";

    /// <summary>Gives a finished colour and the slots that it added.</summary>
    public event Action<BlockType, int>? ColorBonusGranted;

    /// <summary>
    /// Starts as a default configuration, so it can be read before SetUp, or when SetUp returns
    /// early.
    /// </summary>
    public BalanceConfig BalanceConfig { get; private set; } = new();

    /// <summary>Finished colours add slots for this player.</summary>
    public bool PartialShelfUnlock { get; private set; }

    public bool ShowPermanentShelfLabel { get; private set; }

    /// <summary>The permanent double shelf has once been unlocked with its animation.</summary>
    public bool DoubleShelfObtained
    {
        // Without a profile this reads false and a write is dropped, so the flag doesn't stick.
        get => Storage?.GetBool(DoubleShelfObtainedKey, false) ?? false;
        private set => Storage?.Set(DoubleShelfObtainedKey, value);
    }

    public bool DoubleShelfAvailable => !DoubleShelfObtained && HasDoubleShelfItem();

    /// <summary>
    /// A missing progression makes the comparison false. With an unlock level of 10, a
    /// GlobalLevelID of 9 passes, as 9 + 1 &gt;= 10, while 8 does not.
    /// </summary>
    public bool HasTreatmentDefaultShelf =>
        experiments is { IsTreatmentEnabled: true } && progression?.GlobalLevelID + 1 >= BalanceConfig.DoubleShelfUnlockLevel;

    public bool IsListenerActive => true;

    public bool IsListenerKilled { get; private set; }

    private BoardModel Model => boardController.Model;

    private StashModel Stash => Model.Stash;

    private StorageProfile? Storage => profileManager?.Get<StorageProfile>();

    /// <summary>
    /// Owning the item in any one form is enough: a counted pack, time left on an unlimited one, or
    /// a permanent one acquired. Registration is checked first, so that the packs of an unknown
    /// item are not asked for.
    /// </summary>
    public bool HasDoubleShelfItem() =>
        BalanceConfig.DoubleShelfItem is { } item
        && itemManager?.IsRegistered(item) == true
        && (itemManager.Get<ConsumablePack>(item).Amount > 0
            || itemManager.Get<UnlimitedPack>(item).Period > 0
            || itemManager.Get<PermanentPack>(item).Status.HasFlag(PermanentStatus.Acquired));

    public bool IsPaidSagaLevel() => gameplayManager?.LevelInfo is GalleryLevelConfig { Paid: true };

    public bool IsBonusSagaLevel() => gameplayManager?.LevelInfo is GalleryLevelConfig { Bonus: true };

    public bool IsPremiumSagaLevel() => gameplayManager is { IsPremium: true };

    /// <summary>The free growth that a level opens with.</summary>
    public async Task UnlockStartShelves(CancellationToken cancellationToken)
    {
        // A bonus level unlocks everything at once, so the double and single shelves below are
        // skipped.
        if (IsBonusSagaLevel())
        {
            await UnlockBonusShelves(cancellationToken);
            return;
        }

        if (DoubleShelfAvailable)
            await UnlockExtraShelf(isDouble: true, isAutomaticUnlock: false, cancellationToken);

        // This needs the item to be missing, while the step above needs it owned, so a level
        // normally opens with one of the two at most.
        if (!HasDoubleShelfItem() && (IsPremiumSagaLevel() || IsPaidSagaLevel()))
            await UnlockExtraShelf(isDouble: false, isAutomaticUnlock: true, cancellationToken);
    }

    public Task UnlockExtraShelf(bool isDouble, bool isAutomaticUnlock, CancellationToken cancellationToken) =>
        UnlockShelves(isDouble, isAutomaticUnlock, unlockAll: false, cancellationToken);

    public Task UnlockAllShelves(CancellationToken cancellationToken) =>
        UnlockShelves(isDouble: false, isAutomaticUnlock: true, unlockAll: true, cancellationToken);

    public void ApplyCompletedColorBonuses()
    {
        if (!PartialShelfUnlock)
            return;

        // Collecting asks the model for the bonuses, with the balance's slots per colour.
        foreach (var (color, slots) in Model.CollectCompletedColorBonuses(BalanceConfig.ColorBonusSlots))
        {
            // The run is marked for saving even where a colour added no slots; the event is raised
            // just for those that did.
            boardController.MarkRunStateDirty();
            if (slots > 0)
                ColorBonusGranted?.Invoke(color, slots);
        }
    }

    public void Dispose() => IsListenerKilled = true;

    // A saved run is restored after this, and overrides the sizes and the counters.
    [Inject]
    private void SetUp()
    {
        // Without a balance or a checker the stash is left as the level made it, and
        // PartialShelfUnlock stays false.
        if (balanceCatalog is null || checker is null)
            return;

        BalanceConfig = balanceCatalog.Select(checker);
        PartialShelfUnlock = BalanceConfig.PartialShelfUnlock && profileManager?.IsAdroas3() == true;
        // Order matters from here: the unified size must be set before AddDoubleShelf, which
        // measures the extra shelf by the initial size.
        Stash.SetCapacity(BalanceConfig.StashCapacity);
        // Ownership is reported before HasTreatmentDefaultShelf is read, so swapping these two
        // lines could change its answer.
        experiments?.CaptureLegacyDoubleShelfOwner(HasDoubleShelfItem());
        ShowPermanentShelfLabel = HasTreatmentDefaultShelf;
        if (BalanceConfig.UseUnifiedStashSize)
            Stash.SetInitialSize(BalanceConfig.UnifiedStashSize, $"Unified size from {BalanceConfig.AssetName}");

        if (ShowPermanentShelfLabel)
            AddDoubleShelf();

        if (DoubleShelfObtained && HasDoubleShelfItem())
            AddDoubleShelf();
    }

    /// <summary>
    /// Asks for as many slots as the stash's initial size: an initial size of 7 asks for 7 more.
    /// The counter goes up just when some slots were really added.
    /// </summary>
    private void AddDoubleShelf()
    {
        if (Stash.AddExtraShelf(Stash.InitialSize) > 0)
            Model.DoubleStashBoughtCount++;
    }

    private async Task UnlockBonusShelves(CancellationToken cancellationToken)
    {
        var view = boardController.ActionView;

        // Where the offer is switched off its view never initialises.
        var isOfferShown = gameplayManager?.LevelInfo is not { LevelGroup: LevelGroup.Core } level
            || level.Index >= BalanceConfig.DoubleShelfUnlockLevel;
        // A board without a view skips both this wait and the closing effect, but still gets its
        // slots.
        if (view is not null)
        {
            await Wait.Until(
                () => view.StashView is { IsInitialized: true } && (!isOfferShown || view.ExtraStashView is { IsInitialized: true }),
                cancellationToken);
        }

        await UnlockAllShelves(cancellationToken);
        if (view?.StashView is { } stashView)
            await stashView.PlayBonusLevelFx(cancellationToken);
    }

    private async Task UnlockShelves(bool isDouble, bool isAutomaticUnlock, bool unlockAll, CancellationToken cancellationToken)
    {
        // Held until the method ends, so input stays locked while the action runs and is released
        // on success, failure or cancellation alike.
        using var inputLock = boardController.IncreaseInputLock();
        audioManager?.Play(SoundType.UnlockStash);
        var action = new UnlockExtraShelfAction(
            Model, boardController.ActionView, BalanceConfig, boardController.MarkRunStateDirty, unlockAll);
        // A null or unsuccessful result ends here, so that a shelf which wasn't added is neither
        // recorded nor announced.
        if (await action.Do(cancellationToken) is not { Success: true })
            return;

        // The double flag wins over the automatic one and dispatches no event. Unlocking all
        // shelves passes as automatic, and so reports the premium event.
        if (isDouble)
            DoubleShelfObtained = true;
        else if (isAutomaticUnlock)
            eventDispatcher.Dispatch(new GameplayEvent(GameplayEvent.PREMIUM_STASH_UNLOCKED));
        else
            eventDispatcher.Dispatch(new GameplayEvent(GameplayEvent.STASH_UNLOCKED));
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (itemManager is null || BalanceConfig.DoubleShelfItem is not { } item)
            return;

        // A pack counts if it is the item itself or one that the item manager ties to it. The
        // handler can't await, so the unlock is left running under the endgame token.
        if (transaction.Packs.Any(pack => pack.Reference.Equals(item) || itemManager.IsGeminiItem(item, pack.Reference)))
            UnlockExtraShelf(isDouble: true, isAutomaticUnlock: false, boardController.EndgameToken).Forget();
    }
}
