/*
 * Keeps the configuration and the rooms in memory, while the player's progress lives in the
 * profile's records. Campaign models call Register and RegisterRoom in either order; once a
 * configuration and a room are both present, Initialize activates the museum or validates its
 * records, then delivers cached purchases. Validation and gem transactions refresh the counts of
 * missing gems, on which level rewards depend. Room and object rewards are stored first and shown
 * through Present. The tips manager is lazy because its own constructor takes this manager.
 */
using Game.Meta;
using System.Diagnostics.CodeAnalysis;
using Game.Levels.Picture;
using Game.Progression;
using Game.Purchasing;

namespace Game.Museum;

/// <summary>
/// The museum's model: it takes the configuration from its campaigns, opens the museum at its level, keeps the records
/// in step with the rooms, pays won levels in gems, and completes rooms.
/// </summary>
internal sealed partial class MuseumManager(
    IProfileManager profileManager,
    IProgressionManager progressionManager,
    ItemManager itemManager,
    EventDispatcher dispatcher,
    RewardManager rewardManager,
    WindowManager windowManager,
    InventoryManager inventoryManager,
    PurchasingSettings purchasingSettings,
    MuseumTracker tracker,
    Lazy<MuseumTipsManager> tips,
    Trophies.TrophiesManager trophies)
    : IMuseumManager, ILevelRewardProvider, IInventoryHandler, MailBox.INewsMessageHandler
{
    public const string PurchaseSource = nameof(MuseumManager);
    public const string PurchaseCategory = "museum";
    /// <summary>
    /// OnPurchase picks the delivery by this type or the next one, so a purchase must carry one of
    /// them in its statistic; other types are left unhandled.
    /// </summary>
    public const string ObjectPurchaseType = "MuseumObject";
    public const string TipsPurchaseType = "MuseumRechargeableReward";
    public const string EventId = "Museum";
    public const int DefaultUnlockLevel = 50;

    private const string UnlockSource = "event_unlock";
    private const string RoomRewardSource = "museum_room_total_complete";
    private const int InjectionOrder = int.MaxValue;
    private const int HandlerPriority = 200;

    /// <summary>
    /// Purchases that arrived before the museum was loaded; each stays here until
    /// ProcessCachedPurchases manages to deliver it.
    /// </summary>
    private readonly List<Purchase> _purchaseCache = [];
    /// <summary>
    /// Holds at most one room per index, because RegisterRoom replaces an entry whose index is
    /// already known.
    /// </summary>
    private readonly List<(int Index, RoomConfig Room)> _rooms = [];
    private string? _ownPurchase;

    public MuseumConfig? Config { get; private set; }

    /// <summary>The registered rooms by index, in the order they arrived.</summary>
    public IEnumerable<KeyValuePair<int, RoomConfig>> Rooms => _rooms.Select(room => KeyValuePair.Create(room.Index, room.Room));

    /// <summary>Gems that the unfinished gem objects still need beyond those held; may be 0 or less.</summary>
    public int AvailableCurrencyReward { get; private set; }

    public int AvailablePremiumCurrencyReward { get; private set; }

    /// <summary>Set while the museum's own purchase is under way, which it then delivers itself.</summary>
    public bool SkipPurchaseHandling => _ownPurchase is not null;

    public MuseumWindowModel? WindowModel { get; private set; }

    public float BuildAmplitude { get; set; } = 0.15f;

    public float BuildFrequency { get; set; } = 0.15f;

    public MuseumProfile Profile => profileManager.Get<MuseumProfile>();

    /// <summary>
    /// Both registration methods ignore their input when this is false, so nothing is loaded and
    /// Show returns null.
    /// </summary>
    public bool IsEnabled => profileManager.IsOrdinaryAudience();

    public bool IsLoaded => Config is not null && _rooms.Count > 0;

    public bool IsActive => Profile.IsActive;

    public ItemReference? Item => Config?.Item;

    public ItemReference? PremiumItem => Config?.PremiumItem;

    public ConsumablePack? Currency => Item is { } item ? itemManager.Get<ConsumablePack>(item) : null;

    public ConsumablePack? PremiumCurrency => PremiumItem is { } item ? itemManager.Get<ConsumablePack>(item) : null;

    public int UnlockLevel => IsLoaded ? Config!.UnlockLevel : DefaultUnlockLevel;

    string IInventoryHandler.ID => PurchaseSource;

    int IInventoryHandler.Priority => HandlerPriority;

    public void Register(MuseumConfig config)
    {
        if (!IsEnabled)
            return;

        Config = config;
        // The rooms go in as initial so that Initialize validates the records once, after the
        // whole list is in place.
        foreach (var room in config.Rooms)
            RegisterRoom(room, initial: true);
        Initialize();
        dispatcher.Dispatch(new MuseumEvent(MuseumEvent.LOADED));
    }

    public void RegisterRoom(RoomConfig room, bool initial)
    {
        if (!IsEnabled)
            return;

        var index = _rooms.FindIndex(each => each.Index == room.Index);
        if (index >= 0)
            _rooms[index] = (room.Index, room);
        else
            _rooms.Add((room.Index, room));
        // Without a configuration the room only waits in the list, and an inactive museum
        // validates its records on activation. Only a later room that joins an active museum needs
        // the steps below.
        if (!IsLoaded || !IsActive || initial)
            return;

        ValidateRecords();
        ProcessCachedPurchases();
        dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ROOM_REGISTERED));
    }

    /// <summary>The rooms stay registered.</summary>
    public void Unregister(MuseumConfig config)
    {
        // A newer configuration may already have replaced this one, and must not be cleared along
        // with it.
        if (Config == config)
            Config = null;
    }

    public void UnregisterRoom(RoomConfig config) => _rooms.RemoveAll(room => room.Room == config);

    /// <summary>
    /// Find yields a default pair when nothing matches, and its Room is null; the three lookups
    /// report a missing room that way.
    /// </summary>
    public RoomConfig? GetRoom(string? id) => _rooms.Find(room => string.Equals(room.Room.Id, id, StringComparison.Ordinal)).Room;

    public RoomConfig? GetRoom(int index) => _rooms.Find(room => room.Index == index).Room;

    public RoomConfig? GetItemRoom(string id) => _rooms.Find(room => room.Room.GetItem(id) is not null).Room;

    public Product? GetProduct(string? productId) => purchasingSettings.Config.Get(productId);

    /// <summary>
    /// Runs on registration and on each change to the meta state, so it must bear repeated calls:
    /// an active museum is validated but not given its starting gems again.
    /// </summary>
    public void Initialize()
    {
        if (!IsLoaded)
            return;

        if (!IsActive && progressionManager.GlobalLevelID >= Config!.UnlockLevel)
        {
            Activate();
            ProcessCachedPurchases();
            return;
        }

        if (IsActive)
            ValidateRecords();
        ProcessCachedPurchases();
    }

    /// <summary>Opens the museum: the starting gems, the records, and the news.</summary>
    public void Activate()
    {
        // Callers test IsActive first, because each run gives the starting gems again. The gems
        // come before the validation, whose recount subtracts what the player holds.
        Profile.IsActive = true;
        GiveInitialItems();
        ValidateRecords();
        dispatcher.Dispatch(new MuseumEvent(MuseumEvent.ACTIVATED));
    }

    public void GiveInitialItems()
    {
        if (Config is null)
            return;

        var packs = new[] { Config.RewardSettings, Config.PremiumRewardSettings }
            .Where(settings => settings.InitialCount > 0)
            .Select(settings => new ConsumablePack(settings.Item, settings.InitialCount));
        itemManager.Apply(new Transaction(TransactionType.Free, packs, UnlockSource));
    }

    /// <summary>
    /// Brings the saved records in line with the configuration, so that changed prices and newly
    /// arrived rooms take effect. Progress is corrected first, because the gem count further down
    /// is based on it.
    /// </summary>
    public void ValidateRecords()
    {
        if (Config is null)
            return;

        foreach (var (_, room) in _rooms)
        {
            var record = Profile.GetRoom(room.Id);
            foreach (var item in room.Items)
            {
                var itemRecord = record.GetItem(item.Id);
                // An unfinished object keeps 1 gem still to pay: if the price is now 100, saved
                // progress of 120 becomes 99 and does not pass for complete.
                if (!itemRecord.Completed && itemRecord.Progress >= item.Price)
                    itemRecord.SetProgress(item.Price - 1);
            }
        }

        foreach (var (index, room) in _rooms)
        {
            var record = Profile.GetRoom(room.Id);
            if (index == 0 && !record.Unlocked)
                UnlockRoom(record, room);
            // Enough completed objects open the next room if it is registered; when it arrives
            // later, RegisterRoom runs this check again. With 5 required, 4 completed objects open
            // nothing.
            if (record.CompletedCount >= room.RequiredItems && GetRoom(index + 1) is { } next)
            {
                record.SetNextUnlocked();
                var nextRecord = Profile.GetRoom(next.Id);
                if (!nextRecord.Unlocked)
                    UnlockRoom(nextRecord, next);
            }

            // TrueForAll is true for an empty list, so the count keeps a room without object
            // records from being completed.
            if (!record.Completed && record.Items.Count > 0 && record.Items.TrueForAll(item => item.Completed))
                record.Complete();
        }

        // The saved active room may be unset or no longer registered; the last unlocked room in
        // the profile that is still registered replaces it, or null if there is none.
        if (GetRoom(Profile.ActiveRoom) is null)
            Profile.ActiveRoom = Profile.Rooms.FindLast(room => room.Unlocked && GetRoom(room.Id) is not null)?.Id;
        RecountAvailableGems();
        if (!tips.Value.IsUnlocked && GetRoom(Config.TipsRoom) is not null
            && Profile.GetRoom(Config.TipsRoom).GetItem(Config.TipsRequiredItem).Completed)
            tips.Value.TryUnlock();
    }

    /// <summary>
    /// Sums price minus progress over the unfinished objects of the registered rooms, locked ones
    /// included, then subtracts the gems held. Objects that need 60 and 50, with 30 gems held, give
    /// 80; with 150 held the result is -40.
    /// </summary>
    public void RecountAvailableGems()
    {
        var (regular, premium) = (0, 0);
        foreach (var (_, room) in _rooms)
        {
            foreach (var record in Profile.GetRoom(room.Id).Items.Where(item => !item.Completed))
            {
                var item = room.GetItem(record.Id);
                var needed = item is null ? 0 : item.Price - record.Progress;
                if (item?.UnlockSource == Museum.UnlockSource.Currency)
                    regular += needed;
                else if (item?.UnlockSource == Museum.UnlockSource.PremiumCurrency)
                    premium += needed;
            }
        }

        AvailableCurrencyReward = regular - (Currency?.Amount ?? 0);
        AvailablePremiumCurrencyReward = premium - (PremiumCurrency?.Amount ?? 0);
    }

    /// <summary>
    /// Uses the figures of the last recount, so code that changes progress or gems must recount; at
    /// 0 or below the level pays nothing.
    /// </summary>
    public bool HasReward(string levelId, bool isPremium) =>
        !Profile.RewardedLevels.Contains(levelId) && (isPremium ? AvailablePremiumCurrencyReward : AvailableCurrencyReward) > 0;

    public bool TryGetReward(
        ILevelInfo levelInfo, IProgressOperationManager progressOperationManager, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        reward = null;
        if (!IsLoaded || !IsActive || !Config!.LevelGroups.Contains(levelInfo.LevelGroup)
            || levelInfo is not IPictureLevelInfo picture || !HasReward(levelInfo.Id, picture.Premium))
            return false;

        var settings = picture.Premium ? Config.PremiumRewardSettings : Config.RewardSettings;
        if (settings.RateFor(picture.BoardSize) is not { } rate)
            return false;

        reward = Reward.Of(new ConsumablePack(settings.Item, rate.Amount));
        // Marking the level makes a second call for it fail. This comes after the last refusal, so
        // a level without a rate for its board size stays unmarked.
        Profile.AddRewardedLevel(levelInfo.Id);
        return true;
    }

    /// <summary>The pair says whether the room is now wholly built, and whether the way to the next room opened.</summary>
    public (bool Completed, bool Unlocked) TryCompleteRoom(string roomId)
    {
        var (completed, unlocked) = (false, false);
        if (GetRoom(roomId) is not { } room)
            return (completed, unlocked);

        var record = Profile.GetRoom(roomId);
        // The two goals are separate. With 10 objects of which 7 are required, the 7th gives
        // (false, true) and the 10th gives (true, false); if all 10 are required, the 10th gives
        // (true, true). The record's flags keep either from being reported twice.
        if (record.CompletedCount >= room.RequiredItems && !record.NextUnlocked)
        {
            record.SetNextUnlocked();
            unlocked = true;
            tracker.TrackComplete(record, room);
            if (GetRoom(room.Index + 1) is { } next && Profile.GetRoom(next.Id) is { Unlocked: false } nextRecord)
                UnlockRoom(nextRecord, next);
        }

        if (!record.Completed && room.Items.TrueForAll(item => record.GetItem(item.Id).Completed))
        {
            record.Complete();
            tracker.TrackTotalComplete(record, room);
            completed = true;
        }

        return (completed, unlocked);
    }

    /// <summary>
    /// Only stores the reward, so that a caller can present it later through GiveItemReward. A
    /// purchase passes its own payload; null gets a generated one.
    /// </summary>
    public RewardModel StoreItemReward(RoomItemConfig item, string? payload)
    {
        var model = new RewardModel(TransactionType.Game, payload ?? PayloadGenerator.Generate(), item.Reward, item.GetCompletionSource());
        rewardManager.Store(model);
        return model;
    }

    public RewardModel StoreRoomReward(RoomConfig room, string? payload)
    {
        var model = new RewardModel(TransactionType.Game, payload ?? PayloadGenerator.Generate(), room.Reward, RoomRewardSource);
        rewardManager.Store(model);
        return model;
    }

    public Task GiveItemReward(RoomItemConfig item, RewardModel reward)
    {
        var data = Config!.ItemRewardInjectionData;
        var injection = new RewardScreenItemInjection(data.Prefab, data.RootId, InjectionOrder, item);
        return Present(reward, data, injection, new LocalizationText(data.Notice, new LocalizationText(item.Id)));
    }

    /// <summary>Stores a new reward for the object, then shows and grants it.</summary>
    public Task GiveItemReward(RoomItemConfig item, string? payload) => GiveItemReward(item, StoreItemReward(item, payload));

    public Task GiveRoomReward(RewardModel reward)
    {
        var data = Config!.RoomRewardInjectionData;
        var injection = new UIModuleInjection(data.Prefab, data.RootId, "museum_room", InjectionOrder);
        return Present(reward, data, injection, data.Notice);
    }

    /// <summary>
    /// One window at a time: while it is open, another call returns its model and ignores the new
    /// arguments. Null means that the museum is not loaded.
    /// </summary>
    public IUILifecycle? Show(bool auto, bool openTips = false, (string RoomId, string ItemId)? focus = null)
    {
        if (!IsLoaded)
            return null;
        if (WindowModel is { } shown)
            return shown;

        var model = WindowModel = new MuseumWindowModel(Config!.WindowReference.LoadKey, auto, openTips, focus?.RoomId, focus?.ItemId);
        windowManager.Show(model);
        Observe(model).Forget();
        return model;
    }

    /// <summary>Opens the trophy room from the museum, without waiting for it to close.</summary>
    public void ShowTrophyRoom(string source) => trophies.ShowTrophyRoom(source).Forget();

    public bool CanShow(string eventId) => eventId == EventId && IsLoaded && IsActive;

    public IUILifecycle? Show(string eventId) => CanShow(eventId) ? Show(auto: true) : null;

    /// <summary>
    /// Returns the model being hidden, or null if none is open; Observe clears WindowModel, not
    /// this method.
    /// </summary>
    public IUILifecycle? Hide()
    {
        if (WindowModel is not { } model)
            return null;

        windowManager.Hide(model);
        return model;
    }

    // The inventory hands over at once what was bought for the museum while the game was closed.
    [Inject]
    private void Join() => inventoryManager.AddHandler(this);

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged(GameStateEvent change)
    {
        if (change.CurrState == typeof(MetaState))
            Initialize();
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (IsLoaded && IsActive && transaction.Packs.Any(pack => pack.Reference.Equals(Item) || pack.Reference.Equals(PremiumItem)))
            RecountAvailableGems();
    }

    private void UnlockRoom(RoomRecord record, RoomConfig room)
    {
        record.Unlock();
        tracker.TrackUnlock(record, room);
    }

    private async Task Present(RewardModel reward, RewardScreenInjectionData data, UIModuleInjection injection, LocalizationText notice)
    {
        var screen = new RewardScreenModel(reward.Rewards, [injection], Config!.RewardScreenReference.LoadKey)
        {
            Header = data.Header,
            Notice = notice,
            Footer = data.Footer,
        };
        await rewardManager.Apply(reward, screen).HideCompletion;
    }

    private Task Observe(MuseumWindowModel model) => model.ReleaseOnHide(() =>
    {
        // The field is cleared only if it still holds this model, so a late hide cannot forget a
        // newer window.
        if (WindowModel == model)
            WindowModel = null;
    });
}
