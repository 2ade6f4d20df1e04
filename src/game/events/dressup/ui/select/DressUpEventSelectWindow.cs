using Game.Purchasing;

namespace Game.DressUp;

/// <summary>Lists the levels of one item type, to play one or, from the switch display, to wear a won item again.</summary>
internal sealed partial class DressUpEventSelectWindow : Window<DressUpEventSelectWindowModel>
{
    internal required DressUpEventLevelListView _elements;
    internal LocalizationModule? _header;

    [Inject] private AghanimStoreController AghanimStoreController { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;

    public List<DressUpEventEntryView> Entries => _elements.ActiveInstances<DressUpEventEntryView>();

    public List<Core.UI.Targets.Anchor> GetAnchors() =>
        [.. Entries.Select(entry => entry.GetAnchor()).OfType<Core.UI.Targets.Anchor>()];

    /// <summary>Some listed level is sold in-app, not yet bought, and its product can be paid on the web.</summary>
    public bool IsViableForExternalPurchase() => Entries.Any(entry =>
        entry.LevelConfig.PlayInAppCost && entry.LevelRecord is not { Purchased: true }
        && entry.Controller.GetProduct(entry.LevelConfig.InAppId) is { } product && AghanimStoreController.CanProcessProduct(product));

    protected override async Task ShowInitiation(CancellationToken token)
    {
        var controller = Model.Controller;
        _header?.UpdateKey(HeaderKey(controller, Model.ItemType));
        using (ListScope<DressUpEventEntryViewModel>.Create(out var models))
        {
            foreach (var level in controller.GetLevelConfigs(Model.ItemType))
            {
                models.Add(new DressUpEventEntryViewModel
                {
                    LevelConfig = level,
                    EntryConfig = controller.GetEntryConfig(level.Index),
                    LevelRecord = controller.GetLevelRecord(level.Index),
                    Controller = controller,
                    Index = models.Count,
                    SelectionState = Model.SelectionState,
                });
            }

            await _elements.Spawn(models, token);
        }

        if (IsViableForExternalPurchase())
            await Task.WhenAll(Node.GetAllInChildren<IUIModuleInitializable>().Select(module => module.Initialize(token)));
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.SELECT_SHOW, Model.Controller));
    }

    // The levels of an event that stops while they are listed go with it, as its main screen does.
    [EventHandler(DressUpEvent.DESTROY)]
    private void OnEventDestroyed(DressUpEvent evt)
    {
        if (HasModel && evt.Controller == Model.Controller)
            Hide().Forget();
    }

    // The title names the item type: its first item's name stands for the slot.
    private static string HeaderKey(DressUpEventController controller, int itemType) =>
        controller.Config.Entries.ItemTypes.TryGetValue(itemType, out var data) && data.Levels.Count > 0
            ? $"{controller.Config.Id}.type{itemType}"
            : "dressup.select.title";
}
