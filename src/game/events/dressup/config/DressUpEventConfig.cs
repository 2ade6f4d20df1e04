using Game.Notifications;
using Game.Offers;
using Game.Purchasing;
using Game.Tutorials;

namespace Game.DressUp;

/// <summary>One dress-up event: whether it is sold, its windows, timing, final reward, levels and wardrobe.</summary>
internal sealed class DressUpEventConfig : DataAsset
{
    private string _id = "";
    private string _groupId = "";
    private List<IRequirement> _startPopupRequirements = [];
    private List<TriggerData> _startPopupTriggers = [];
    private bool _isPaid;
    private ItemReference? _item;
    private string _productId = "";
    private Product? _product;
    private PrefabReference? _premiumShopListView;
    private PrefabReference? _premiumShopWidgetPreview;
    private PrefabReference? _listView;
    private PrefabReference? _start;
    private PrefabReference? _select;
    private PrefabReference? _main;
    private PrefabReference? _finish;
    private DressUpEventTiming? _timing;
    private Reward _reward = new();
    private DressUpEventEntriesConfig _entries = new();
    private List<NotificationData>? _notifications = [];
    private List<DressUpEventLevelConfig> _levels = [];
    private List<OfferProduct> _products = [];
    private TutorialScriptReference? _startTutorial;
    private TutorialScriptReference? _paidStartTutorial;

    /// <summary>The paid offer's location id, "location_id" in analytics, and the shop title's key with ".name".</summary>
    public string Id => _id;

    public string GroupId => _groupId;

    public IReadOnlyList<IRequirement> StartPopupRequirements => _startPopupRequirements;

    public IReadOnlyList<TriggerData> StartPopupTriggers => _startPopupTriggers;

    public bool IsPaid => _isPaid;

    /// <summary>The access item of a paid event: owned, the event is bought.</summary>
    public ItemReference? Item => _item;

    public string ProductId => _productId;

    /// <summary>Buys the whole event at its full price.</summary>
    public Product? Product => _product;

    public PrefabReference? PremiumShopListView => _premiumShopListView;

    public PrefabReference? PremiumShopWidgetPreview => _premiumShopWidgetPreview;

    public PrefabReference? ListView => _listView;

    public PrefabReference? Start => _start;

    public PrefabReference? Select => _select;

    public PrefabReference? Main => _main;

    public PrefabReference? Finish => _finish;

    public DressUpEventTiming? Timing => _timing;

    public Reward Reward => _reward;

    public DressUpEventEntriesConfig Entries => _entries;

    public IReadOnlyList<DressUpEventLevelConfig> Levels => _levels;

    /// <summary>The products of paid levels; a level finds its own by its in-app id.</summary>
    public IReadOnlyList<OfferProduct> Products => _products;

    public TutorialScriptReference? StartTutorial => _startTutorial;

    public TutorialScriptReference? PaidStartTutorial => _paidStartTutorial;

    public DressUpEventReference Reference => new(AssetId);

    /// <summary>The event as the player owns it once bought.</summary>
    public PermanentPack? Pack => _item is null ? null : new PermanentPack(_item, PermanentStatus.Acquired);

    public static void SetLevels(DressUpEventConfig config, IEnumerable<DressUpEventLevelConfig> levels) => config._levels = [.. levels];

    public static void SetEntries(DressUpEventConfig config, DressUpEventEntriesConfig entries) => config._entries = entries;

    /// <summary>An event without its hub row could never be listed.</summary>
    public bool IsValid() => _listView?.IsLoadKeyValid() == true;

    /// <summary>The first notification whose id ends with the given one.</summary>
    public NotificationData? GetNotification(string id) =>
        _notifications?.FirstOrDefault(notification => notification.ID.EndsWith(id, StringComparison.Ordinal));
}
