/*
 * Holds the registered controllers by id, and a queue of registrations made before the game is
 * ready. Leaving InitState sets _ready, registers the catalog's offers and then answers the queue
 * in order; from then on Register creates controllers at once. A remote update hands new parts to
 * the registered configs, and a config with waiting parts has its controller replaced, the saved
 * record carrying the instance over. A restart clears _ready, so later registrations queue again.
 */
namespace Game.Offers;

/// <summary>The registry of offers: a controller for each, kept in step with the remote configuration.</summary>
internal sealed partial class OfferManager(
    IProfileManager profileManager, OfferCatalog catalog, OfferFactory factory, IRemoteConfigRepository? repository = null)
{
    private readonly List<(string ID, OfferController Controller)> _controllers = [];
    private readonly List<Registration> _queue = [];

    private bool _ready;

    /// <summary>A snapshot, in the order of registration.</summary>
    public IReadOnlyList<OfferController> Controllers => _controllers.ConvertAll(entry => entry.Controller);

    /// <summary>The running offers, in the same order.</summary>
    public IEnumerable<OfferModel> Models => Controllers.Select(controller => controller.Model).OfType<OfferModel>();

    public OfferProfile Profile => profileManager.Get<OfferProfile>();

    /// <summary>
    /// Lower values are asked first. OrderBy is stable, so equal priorities keep the order of
    /// registration.
    /// </summary>
    private IEnumerable<OfferController> ByPriority => Controllers.OrderBy(controller => controller.Config.Settings.Priority);

    public Task<bool> Register(OfferConfig config, OfferParams? offerParams = null) => Register(config.AssetId, config, offerParams);

    /// <summary>The answer waits until the game has left its loading state, so start-up must not wait for it.</summary>
    public Task<bool> Register(string id, OfferConfig? config, OfferParams? offerParams = null)
    {
        // A queued registration passes through here a second time when Answer takes it up, so the
        // condition is also checked at that moment.
        if (profileManager.IsAdroas3() || config is null)
            return Task.FromResult(false);

        var name = $"[Offer] ({id}) {(string.IsNullOrWhiteSpace(config.AssetName) ? "unknown" : config.AssetName)} ({config.AssetId})";
        if (_ready ? Find(id) is not null : _queue.Exists(queued => queued.ID == id))
        {
            Log.Warning(_ready ? $"{name} is already registered!" : $"{name} is already queued to register!");
            return Task.FromResult(false);
        }

        if (_ready)
        {
            Log.Info($"{name} is registered!");
            return Task.FromResult(Add(id, config, offerParams));
        }

        Log.Info($"{name} is queued to register!");
        var registration = new Registration(id, config, offerParams, new CompletionSource<bool>());
        _queue.Add(registration);
        // Completed by Answer once the game is ready, or with false by Unregister if the
        // registration is withdrawn first.
        return registration.Answer.NewWaiter();
    }

    public void Unregister(OfferConfig config) => Unregister(config.AssetId);

    public void Unregister(string id)
    {
        if (_queue.Find(queued => queued.ID == id) is { } withdrawn)
        {
            _queue.Remove(withdrawn);
            withdrawn.Answer.TrySetResult(false);
        }

        if (Find(id) is { } controller)
        {
            // Removed before it is disposed, so that whoever hears the DESTROY event announced by
            // Dispose no longer finds the controller here.
            _controllers.Remove((id, controller));
            controller.Dispose();
        }
    }

    /// <summary>Asks the offers by priority until one answers the context.</summary>
    public bool TryProduce(string context) => ByPriority.Any(controller => controller.TryProduce(context));

    /// <param name="model">Null also while the production waits in the queue.</param>
    public bool TryProduce(string context, out OfferModel? model)
    {
        foreach (var controller in ByPriority)
        {
            if (controller.TryProduce(context, out model))
                return true;
        }

        model = null;
        return false;
    }

    /// <inheritdoc cref="OfferController.IsAttempting"/>
    public bool IsAttempting(string source) => _controllers.Exists(entry => entry.Controller.IsAttempting(source));

    private OfferController? Find(string id) => _controllers.Find(entry => entry.ID == id).Controller;

    private bool Add(string id, OfferConfig config, OfferParams? offerParams)
    {
        // Waiting parts are applied before the factory reads the controller type from the
        // settings, so remote settings can decide which controller is made.
        if (TryAlterConfig(config))
            config.Apply();
        if (factory.Create(config, offerParams) is not { } controller)
        {
            Log.Error($"[Offer] Can not create {id}");
            return false;
        }

        // Listed before Initialize, which may resume a saved offer and announce PRODUCE; listeners
        // can then already look the offer up.
        _controllers.Add((id, controller));
        controller.Initialize();
        return true;
    }

    private bool TryAlterConfig(OfferConfig config) => repository is not null && config.Alter(repository);

    // The new controller resumes the running instance with the new parts.
    private async Task Reregister(string id, OfferController controller)
    {
        // A model that holds its Mutex delays the replacement until it lets go or is cleared.
        if (controller.Model is { Mutex: true })
            await Wait.While(() => controller.Model is { Mutex: true });
        // During the wait the id may have been unregistered, or renewed by another update; then
        // this pass has nothing left to replace.
        if (Find(id) != controller)
            return;

        // Unregister comes first, so the old instance is destroyed before Apply changes the parts
        // it was reading.
        Unregister(id);
        controller.Config.Apply();
        await Register(id, controller.Config, controller.Params);
    }

    // Before the triggers hear of the change, or no offer would be bound to the one that fires at start-up.
    [EventHandler(GameStateEvent.CHANGED, priority: -1)]
    private void Initialize(Type? prevState)
    {
        if (prevState != typeof(InitState))
            return;

        // Set before the loop, or the catalog's offers would be queued instead of added. They also
        // go ahead of the queue, so a queued registration under the id of a catalog offer just
        // added is refused as a duplicate.
        _ready = true;
        foreach (var config in catalog.Offers)
            Log.Guard(() => Register(config).Forget());

        // Taking the head each time, rather than enumerating, lets a controller that starts here
        // register or unregister others without breaking the loop.
        while (_queue is [var next, ..])
        {
            _queue.RemoveAt(0);
            Answer(next).Forget();
        }
    }

    /// <summary>
    /// An exception from Register goes to whoever awaits the queued registration, and the loop in
    /// Initialize carries on with the next one.
    /// </summary>
    private async Task Answer(Registration queued)
    {
        try
        {
            queued.Answer.TrySetResult(await Register(queued.ID, queued.Config, queued.Params));
        }
        catch (Exception exception)
        {
            queued.Answer.TrySetException(exception);
        }
    }

    [EventHandler(ConfigCheckerEvent.CONFIG_CHANGED)]
    private void OnConfigChanged()
    {
        if (!profileManager.IsAdroas3())
            return;

        // Unregister removes from _controllers, so the loop runs over a copy.
        foreach (var (id, _) in _controllers.ToList())
            Unregister(id);
    }

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate()
    {
        // FindAll offers the new parts to all configs and returns a separate list before the first
        // Reregister changes _controllers.
        foreach (var (id, controller) in _controllers.FindAll(entry => TryAlterConfig(entry.Controller.Config)))
            Reregister(id, controller).Forget();
    }

    [EventHandler(ApplicationEventSignal.STARTED)]
    private void Cleanup() => Profile.Clean([.. Models.Select(model => model.Record)]);

    // What was registered under another id is its owner's to withdraw.
    [EventHandler(ApplicationEventSignal.RESTART)]
    private void Restart()
    {
        foreach (var controller in Controllers)
            Unregister(controller.Config);
        _ready = false;
    }

    private sealed record Registration(string ID, OfferConfig Config, OfferParams? Params, CompletionSource<bool> Answer);
}
