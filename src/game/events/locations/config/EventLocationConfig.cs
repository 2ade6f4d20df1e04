using Game.Notifications;
using Game.Purchasing;

namespace Game.EventLocations;

/// <summary>One event location: its levels and their prices, its reward, its looks and the kind, start and end that it runs by.</summary>
internal sealed class EventLocationConfig : DataAsset
{
    private string _id = "";
    private string _group = "";
    private float _progressToStay = 0.5f;
    private PrefabReference? _startPopup;
    private List<IRequirement> _startPopupRequirements = [];
    private List<TriggerData> _startPopupTriggers = [];
    private List<IRequirement> _requirements = [];
    private bool _isPaid;
    private ItemReference? _item;
    private PrefabReference? _widgetPreview;
    private int _trialLevelIndex;
    private long _fulfillDelay;
    private string _productId = "";
    private Product? _product;
    private EventLocationTiming? _timing;
    private EventLocationSettingsBase _settings = new EventLocationSettings();
    private EventLaunchSettings _launchSettings = new InstallTimeSettings();
    private PrefabReference? _listView;
    private PrefabReference? _view;
    private Sprite? _image;
    private Reward _reward = new();
    private List<NotificationData> _notifications = [];
    private List<EventLocationLevelConfig> _levels = [];
    private List<string> _originalGuids = [];

    /// <summary>The key of a catalogue location in the manager, "location_id" in analytics, and the title's text key.</summary>
    public string Id => _id;

    /// <summary>The tutorials serve only the locations of their own group.</summary>
    public string Group => _group;

    public float ProgressToStay => _progressToStay;

    public PrefabReference? StartPopup => _startPopup;

    public IReadOnlyList<IRequirement> StartPopupRequirements => _startPopupRequirements;

    public IReadOnlyList<TriggerData> StartPopupTriggers => _startPopupTriggers;

    /// <summary>What the player must meet before the location is listed in the hub or announced by its popup.</summary>
    public IReadOnlyList<IRequirement> Requirements => _requirements;

    public bool IsPaid => _isPaid;

    /// <summary>The permanent item whose acquisition marks a paid location as bought.</summary>
    public ItemReference? Item => _item;

    public PrefabReference? WidgetPreview => _widgetPreview;

    public int TrialLevelIndex => _trialLevelIndex;

    /// <summary>Carried for older content; nothing waits for it.</summary>
    public long FulfillDelay => _fulfillDelay;

    public string ProductId => _productId;

    public Product? Product => _product;

    public EventLocationTiming? Timing => _timing;

    public EventLocationSettingsBase Settings => _settings;

    public EventLaunchSettings LaunchSettings => _launchSettings;

    public PrefabReference? ListView => _listView;

    public PrefabReference? View => _view;

    public Sprite? Image => _image;

    public Reward Reward => _reward;

    public IReadOnlyList<EventLocationLevelConfig> Levels => _levels;

    public EventLocationReference Reference => new(AssetId);

    /// <summary>The location as the player owns it once bought.</summary>
    public PermanentPack? Pack => _item is null ? null : new PermanentPack(_item, PermanentStatus.Acquired);

    /// <summary>Earlier configurations of the same location, whose records may still be saved.</summary>
    public IReadOnlyList<EventLocationReference> OriginalReferences => [.. _originalGuids.Select(guid => new EventLocationReference(guid))];

    public static implicit operator EventLocationReference(EventLocationConfig config) => config.Reference;

    public NotificationData? GetNotification(string id) =>
        _notifications.FirstOrDefault(notification => notification.ID.EndsWith(id, StringComparison.Ordinal));

    public void SetLevels(IEnumerable<EventLocationLevelConfig> levels) => _levels = [.. levels];

    /// <summary>A location without both of its views can be neither shown nor listed.</summary>
    public bool IsValid() => _view?.IsLoadKeyValid() == true && _listView?.IsLoadKeyValid() == true;

    public EventLocationLevelConfig? GetLevel(int index) => _levels.Find(level => level.Index == index);
}
