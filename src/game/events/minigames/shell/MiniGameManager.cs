/*
 * Register has the factory make a controller, stores it under its id and initializes it;
 * Unregister removes and disposes it. Between the two, lookups, injections, cheats and show
 * requests go through the same list to each controller's current model, which is null while no
 * instance runs.
 */
namespace Game.MiniGames;

/// <summary>The registry of one mini-game's events: a controller for each registered id, in the order of registration.</summary>
internal abstract class MiniGameManager<TModel, TRecord>(MiniGameFactory factory, MiniGameKind<TModel> kind)
    : ICheatProvider, IInjectionProvider, Game.MailBox.INewsMessageHandler
    where TModel : class, IMiniGameModel
    where TRecord : class, IMiniGameRecord
{
    private readonly List<(string ID, MiniGameController<TModel, TRecord> Controller)> _controllers = [];

    public MiniGameFactory Factory => factory;

    /// <summary>
    /// A new list on each read, so registering or unregistering does not disturb a caller that is
    /// enumerating it.
    /// </summary>
    public IReadOnlyList<MiniGameController<TModel, TRecord>> Controllers => _controllers.ConvertAll(entry => entry.Controller);

    public bool HasActiveEvent => _controllers.Exists(entry => entry.Controller.Model is { Status: MiniGameStatus.Active });

    public int Priority => kind.CheatPriority;

    public IEnumerable<CheatList> Cheats =>
        CheatList.OfRuns(kind.Name, _controllers.Select(entry => entry.Controller), controller => controller.Config.AssetName, ModelCheats);

    public bool Register(string id, MiniGameProfile<TRecord> profile, IMiniGameConfig? config, MiniGameParams? gameParams)
    {
        var name = string.IsNullOrWhiteSpace(config?.AssetName) ? "unknown" : config.AssetName;
        if (Find(id) is not null)
        {
            Log.Warning($"{kind.Tag} ({id}) {name} ({config?.EventReference}) is already registered!");
            return false;
        }

        Log.Info($"{kind.Tag} ({id}) {name} ({config?.EventReference}) is registered!");
        // A failed creation leaves the list untouched, so the id stays free.
        if (factory.CreateController<TModel, TRecord>(profile, config, gameParams) is not { } controller)
        {
            Log.Error($"{kind.Tag} Can not create {id}");
            return false;
        }

        // Added before Initialize, which may restore a saved instance and dispatch its life-cycle
        // events: their handlers can then already find it by id.
        _controllers.Add((id, controller));
        controller.Initialize();
        return true;
    }

    public void Unregister(string id)
    {
        if (Find(id) is not { } controller)
            return;

        // Removed before the disposal, so that handlers of the DESTROYED event no longer find it
        // under this id.
        _controllers.Remove((id, controller));
        controller.Dispose();
    }

    /// <summary>
    /// The first match in order of registration; without a predicate, the first running model of
    /// type T.
    /// </summary>
    public T? GetModel<T>(Func<T, bool>? predicate = null) where T : class =>
        _controllers.Select(entry => entry.Controller.Model).OfType<T>().FirstOrDefault(model => predicate?.Invoke(model) ?? true);

    /// <summary>
    /// False for an unknown id, but also when the controller has no running model or its model is
    /// not a T.
    /// </summary>
    public bool TryGet<T>(string id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? model) where T : class
    {
        model = Find(id)?.Model as T;
        return model is not null;
    }

    public IEnumerable<IUIModuleInjection> GetInjections(string context) =>
        _controllers.Select(entry => entry.Controller.Model).OfType<TModel>().SelectMany(model => model.GetInjections(context)).ToList();

    public bool CanShow(string eventId) => ShowableBy(eventId) is not null;

    /// <summary>
    /// The result is null whether or not an event matched, since Display only queues the window;
    /// CanShow tells the two apart.
    /// </summary>
    public IUILifecycle? Show(string eventId)
    {
        ShowableBy(eventId)?.Display();
        return null;
    }

    /// <summary>
    /// Matches the model's own ID, not the id it was registered under. With no match, Find yields a
    /// default tuple, whose Controller is null.
    /// </summary>
    private MiniGameController<TModel, TRecord>? ShowableBy(string eventId) =>
        _controllers.Find(entry => entry.Controller.Model is { Status: MiniGameStatus.Active } model && model.ID == eventId).Controller;

    // Asked every second by the campaign that holds the run, so it goes through the list without a closure.
    private MiniGameController<TModel, TRecord>? Find(string id)
    {
        foreach (var (entryID, controller) in _controllers)
        {
            if (entryID == id)
                return controller;
        }

        return null;
    }

    private static IEnumerable<CheatItem> ModelCheats(MiniGameController<TModel, TRecord> controller) =>
        controller.Model is ICheatProvider model ? [.. model.Cheats.SelectMany(list => list.Cheats)] : [];
}
