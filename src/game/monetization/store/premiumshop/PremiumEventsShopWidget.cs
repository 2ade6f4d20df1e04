using Game.EventLocations;
using Game.Offers;

namespace Game.PremiumEventsShop;

/// <summary>The hub's door to the shop: a picture of one entry, its countdown and a mark while something is new.</summary>
internal sealed partial class PremiumEventsShopWidget : Component, IEventListener
{
    public const string AnchorId = "premium_shop_widget";

    internal required Node _preview;
    internal Timer? _timer;
    internal Node? _notification;

    [Inject] private WindowManager _windowManager = null!;
    [Inject] private IPremiumEventsShopEntryProvider[] _entryProviders = [];
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private PremiumEventsShopManager _manager = null!;

    private bool _updatingState;

    // The picture on its way, which a later drawing replaces before it arrives.
    private AssetHandle<Node>? _previewComing;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    public void Initialize() => UpdateState();

    [EventHandler(OfferEvent.PRODUCE), EventHandler(OfferEvent.FULFILL), EventHandler(EventLocationEvent.PURCHASED)]
    [EventHandler(EventLocationEvent.CHEAT_REFRESH)]
    public void UpdateState()
    {
        if (_updatingState)
            return;

        _updatingState = true;
        try
        {
            Draw();
        }
        finally
        {
            _updatingState = false;
        }
    }

    public void OnClick()
    {
        if (_tutorialLocker.Check(AnchorId))
            return;

        _notification?.SetActive(false);
        foreach (var entry in _entryProviders.SelectMany(provider => provider.GetEntries()))
            entry.MarkVisited();
        _windowManager.Show(new PremiumEventsShopWindowModel());
    }

    private void Draw()
    {
        var entries = _entryProviders.SelectMany(provider => provider.GetEntries()).Where(entry => entry.CanBeListed).ToList();
        // Drawn twice in a frame, as when the hub's page is injected and woken at once, the row would otherwise get
        // both pictures.
        if (_previewComing is { IsDone: false } coming)
            coming.Release();
        _previewComing = null;
        foreach (var child in _preview.Children.ToList())
            Assets.ReleaseInstance(child);

        if (entries.Count == 0)
        {
            _timer?.Node.SetActive(false);
            _notification?.SetActive(false);
            return;
        }

        // An entry on sale leads; otherwise, and among several on sale, the picture drawn before stays while its entry is
        // listed, so that the hub's row keeps one face between visits.
        var onSale = entries.FindAll(entry => entry.IsDiscounted && !entry.IsPurchased);
        var chosen = (onSale.Count > 0 ? onSale : entries).Find(entry => entry.WidgetPreview.LoadKey == _manager.WidgetPreviewShown)
            ?? (onSale.Count > 0 ? onSale[0] : entries[Rng.Range(0, entries.Count)]);
        _manager.WidgetPreviewShown = chosen.WidgetPreview.LoadKey;
        _previewComing = Assets.InstantiateAsync(chosen.WidgetPreview, _preview);
        _previewComing.ToTask(DestroyToken).Forget();
        if (_timer is { } timer)
        {
            timer.Node.SetActive(chosen.ShowTimer);
            if (chosen.ShowTimer)
                timer.Countdown(() => chosen.Countdown, Timer.Short).OnComplete(() => timer.Node.SetActive(false));
        }

        _notification?.SetActive(entries.Exists(entry => entry.ShowNotification));
    }
}
