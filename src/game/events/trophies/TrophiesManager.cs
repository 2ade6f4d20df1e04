/*
 * Links the trophies a player wins to their profile record, the room window, the room's row in the
 * events hub and the anchors that flying trophies aim for. The campaign's model calls Register
 * first, which stores the configuration and provider and adds the row; before that the handlers
 * and ShowTrophyRoom return without effect. A completed transaction then adds its trophies to
 * TrophiesProfile and announces them once, and opening the room clears the mark for new ones.
 * Unregister removes only the row, so the configuration, the provider and the set of trophies stay
 * in place.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Meta;
using Module.Game.EventsHub;

namespace Game.Trophies;

/// <summary>
/// Keeps the trophies that the player has won and shows them in the trophy room. It is inert until the trophies
/// campaign registers its configuration.
/// </summary>
internal sealed class TrophiesManager(
    EventDispatcher dispatcher,
    WindowManager windowManager,
    EventsHubManager eventsHubManager,
    IProfileManager profileManager,
    Container instantiator)
{
    public const string TROPHY_FLY_TARGET = "trophy_fly_target";

    /// <summary>
    /// Null until Register has run for an enabled player; IsTrophyReward, GetTrophyItem and the
    /// transaction handler take null to mean that no trophies are known.
    /// </summary>
    private TrophiesItemProvider? _itemProvider;
    /// <summary>
    /// The provider's items as a set, rebuilt by each Register, so that the packs of a transaction
    /// are matched by lookup; an item on two shelves is held once.
    /// </summary>
    private HashSet<ItemReference> _trophies = [];
    /// <summary>
    /// True while the trophies' ids are registered as anchors; it keeps the ids from being
    /// registered twice, or removed when they were not registered.
    /// </summary>
    private bool _isReady;

    public TrophiesConfig? Config { get; private set; }

    /// <summary>The room's current row in the events hub.</summary>
    public TrophyRoomWidgetItem? WidgetItem { get; private set; }

    public TrophiesProfile Profile => profileManager.Get<TrophiesProfile>();

    /// <summary>Off for the players who have no events hub.</summary>
    public bool IsEnabled => profileManager.IsOrdinaryAudience();

    public bool IsLoaded => Config is not null;

    /// <summary>Called by the trophies campaign as it initialises.</summary>
    public void Register(TrophiesConfig config, TrophiesItemProvider itemProvider)
    {
        // For a player outside the ordinary audience nothing is stored, so Config stays null and
        // IsLoaded false, which also keeps both tutorials from running.
        if (!IsEnabled)
            return;

        (Config, _itemProvider) = (config, itemProvider);
        _trophies = [.. itemProvider.Items];
        InitializeWidget();
    }

    /// <summary>Takes the room's row out of the hub; the trophies stay known.</summary>
    public void Unregister() => ReleaseWidget();

    public bool IsTrophyReward(ItemReference itemReference) => _itemProvider is not null && _trophies.Contains(itemReference);

    public bool TryGetTrophyConfig(ItemReference itemReference, [NotNullWhen(true)] out TrophyConfig? config)
    {
        // With no configuration the search gives null, so the result is false and config is null.
        config = Config?.Items.FirstOrDefault(trophy => trophy.Item == itemReference);
        return config is not null;
    }

    public async Task<Item?> GetTrophyItem(Reward reward, CancellationToken cancellation)
    {
        // Only the first trophy pack of the reward counts; a reward without one gives null, as
        // does a manager without a provider.
        if (_itemProvider is null || reward.Packs.FirstOrDefault(pack => _trophies.Contains(pack.Reference)) is not { } trophy)
            return null;

        // An exception from the load, a cancellation included, is logged and becomes null, so the
        // caller handles a failed load like a reward without a trophy.
        try
        {
            return await trophy.Reference.Load(cancellation);
        }
        catch (Exception exception)
        {
            Log.Warning("Trophy asset is not found! " + exception.Message);
            return null;
        }
    }

    public async Task ShowTrophyRoom(string source, ItemReference? item = null)
    {
        if (Config is null)
        {
            Log.Warning("Trophies is not ready.");
            return;
        }

        // Both flags change before the window is shown: the row's badge goes out, and RoomOpened
        // keeps TrophiesTutorial from starting later.
        Profile.HasNewTrophy = false;
        Profile.RoomOpened = true;
        var model = new TrophyRoomWindowModel(source, Config.TrophyRoomWindowReference.LoadKey, item);
        // The task ends only with the window's hide completion, so a caller that needs the moment
        // of opening must wait for it separately, as FirstTrophyTutorial does with WaitWindowShow.
        await windowManager.Show(model).HideCompletion;
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    public void OnTransactionComplete(TransactionEvent transactionEvent)
    {
        if (_itemProvider is null)
            return;

        var found = false;
        foreach (var pack in transactionEvent.Transaction.Packs)
        {
            // A trophy is counted only when it comes as a ConsumablePack, whose Amount is needed
            // below; other packs are passed over.
            if (pack is not ConsumablePack consumable || !_trophies.Contains(pack.Reference))
                continue;

            // The flag is set at the first trophy, while amounts add up pack by pack: packs of 1
            // and 2 of one trophy raise its new copies by 3.
            if (!found)
                Profile.HasNewTrophy = found = true;
            Profile.AddNewTrophy(consumable.Reference, consumable.Amount);
        }

        // Sent after the loop, so listeners find the whole transaction in the profile and hear of
        // it once, however many trophies it held.
        if (found)
            dispatcher.Dispatch(new TrophiesEvent(TrophiesEvent.HOARD));
    }

    [EventHandler(TrophiesEvent.TROPHY_CLICKED)]
    public void OnTrophyClicked(TrophiesEvent trophiesEvent) => ShowTrophyRoom("event_hub_widget", trophiesEvent.ItemReference).Forget();

    [EventHandler(GameStateEvent.CHANGED)]
    public void StateChanged(GameStateEvent stateEvent)
    {
        // A change without a previous state is ignored, so anchors are neither registered nor
        // removed on it.
        if (stateEvent.PrevState is null)
            return;

        if (stateEvent.CurrState == typeof(MetaState))
            RegisterTrophyAnchors();
        else
            UnregisterTrophyAnchors();
    }

    private void InitializeWidget()
    {
        // A repeated Register replaces the row; the old item leaves the hub first, or both would
        // stand in the list.
        if (WidgetItem is not null)
            eventsHubManager.Unregister(WidgetItem);
        WidgetItem = instantiator.Instantiate<TrophyRoomWidgetItem>(Config);
        eventsHubManager.Register(WidgetItem);
    }

    private void ReleaseWidget()
    {
        if (WidgetItem is null)
            return;

        eventsHubManager.Unregister(WidgetItem);
        WidgetItem = null;
    }

    // Flying trophies head for the room's home in the gallery: every trophy's id names that one anchor.
    private void RegisterTrophyAnchors()
    {
        // If the target anchor does not exist yet, _isReady stays false and the next change into
        // MetaState tries again.
        if (Config is null || _isReady || !AnchorManager.TryGetAnchor(TROPHY_FLY_TARGET, out var target))
            return;

        foreach (var trophy in Config.Items)
            AnchorManager.Register(trophy.Item.AssetId, target);
        _isReady = true;
    }

    private void UnregisterTrophyAnchors()
    {
        if (Config is null || !_isReady)
            return;

        foreach (var trophy in Config.Items)
            AnchorManager.Unregister(trophy.Item.AssetId);
        _isReady = false;
    }
}
