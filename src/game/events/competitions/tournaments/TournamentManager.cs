/*
 * Takes registrations of tournaments by id, has the factory build a controller for each, and
 * answers questions about the runs those controllers hold. Until the game changes out of
 * InitState, Register only queues the request with a promise of an answer. Initialize then opens
 * the gate, registers the catalog's tournaments and replays the queue through the same Register.
 * Unregister looks in both places, since an id may be waiting or live. Lookups read the
 * controllers' current models on each call, so a controller without a run is passed over.
 */
using System.Diagnostics.CodeAnalysis;
using Game.MailBox;

namespace Game.Tournaments;

/// <summary>
/// The registry of tournaments, one controller each. Registrations that come before the game has left its loading
/// state wait in a queue until then.
/// </summary>
internal sealed class TournamentManager(IProfileManager profileManager, TournamentCatalog catalog, TournamentFactory factory)
    : ICheatProvider, IInjectionProvider, INewsMessageHandler
{
    /// <summary>
    /// Register turns away an id that is already here. Entries stay in order of registration, which
    /// decides the first match in GetModel and Show.
    /// </summary>
    private readonly List<(string ID, TournamentController Controller)> _controllers = [];
    private readonly List<Registration> _queue = [];

    private bool _ready;

    /// <summary>
    /// Each read builds a new list, so a caller may register or unregister while walking the
    /// result.
    /// </summary>
    public IReadOnlyList<TournamentController> Controllers => _controllers.ConvertAll(entry => entry.Controller);

    public int Priority => 150;

    public IEnumerable<CheatList> Cheats =>
        CheatList.OfRuns("Tournament", _controllers.Select(entry => entry.Controller), controller => controller.Config.AssetName, CheatsOf);

    /// <summary>
    /// A catalog tournament goes by its asset id, in the same set of ids that campaigns register
    /// under.
    /// </summary>
    public Task<bool> Register(TournamentProfile profile, TournamentConfig config) => Register(config.AssetId, profile, config, null);

    public Task<bool> Register(string id, TournamentProfile profile, TournamentConfig config, TournamentParams? tournamentParams)
    {
        var name = $"[Tournament] ({id}) {(string.IsNullOrWhiteSpace(config.AssetName) ? "unknown" : config.AssetName)} ({config.Reference})";
        if (!_ready)
        {
            // Only the queue is searched here. An id that a catalog tournament also uses is
            // accepted now and answered false on replay, because the catalog is registered first.
            if (_queue.Exists(queued => queued.ID == id))
            {
                Log.Warning($"{name} is already queued to register!");
                return Task.FromResult(false);
            }

            Log.Info($"{name} is queued to register!");
            var registration = new Registration(id, profile, config, tournamentParams, new CompletionSource<bool>());
            _queue.Add(registration);
            // This task ends only when Answer or Unregister settles it, so whoever awaits it waits
            // until the game has left InitState.
            return registration.Answer.NewWaiter();
        }

        if (Find(id) is not null)
        {
            Log.Warning($"{name} is already registered!");
            return Task.FromResult(false);
        }

        Log.Info($"{name} is registered!");
        if (factory.Create(profile, config, tournamentParams) is not { } controller)
        {
            Log.Error("[Tournament] Can not create " + id);
            return Task.FromResult(false);
        }

        // Listed before it is restored and installed, so that code run by those two steps can
        // already find the controller by its id.
        _controllers.Add((id, controller));
        controller.Restore();
        controller.Install();
        return Task.FromResult(true);
    }

    /// <summary>A registration that is still queued is answered false, so that whoever waits for it goes on.</summary>
    public void Unregister(string id)
    {
        if (_queue.Find(queued => queued.ID == id) is { } withdrawn)
        {
            _queue.Remove(withdrawn);
            withdrawn.Answer.TrySetResult(false);
        }

        if (Find(id) is { } controller)
        {
            // Taken off the list before disposal, so that lookups made while the controller is
            // being disposed no longer find it.
            _controllers.RemoveAll(entry => entry.ID == id);
            controller.Dispose();
        }
    }

    /// <summary>
    /// False when the id is unknown, when its controller holds no run, and when the run is not a T.
    /// </summary>
    public bool TryGet<T>(string id, [NotNullWhen(true)] out T? tournament) where T : TournamentModel =>
        (tournament = Find(id)?.Model as T) is not null;

    public T? GetModel<T>(Func<T, bool>? predicate = null) where T : TournamentModel =>
        Controllers.Select(controller => controller.Model).OfType<T>().FirstOrDefault(model => predicate is null || predicate(model));

    public bool TryGetModel<T>(Func<T, bool>? predicate, [NotNullWhen(true)] out T? model) where T : TournamentModel =>
        (model = GetModel(predicate)) is not null;

    public IEnumerable<IUIModuleInjection> GetInjections(string context) =>
        Controllers.Select(controller => controller.Model).OfType<TournamentModel>().Where(model => !model.IsDisposed)
            .SelectMany(model => model.GetInjections(context));

    public bool CanShow(string eventId) =>
        Controllers.Any(controller => controller.Model is { Status: TournamentStatus.Active } model && model.Timer?.Campaign == eventId);

    public IUILifecycle? Show(string eventId) =>
        Controllers.Select(controller => controller.Model).FirstOrDefault(model => model?.Timer?.Campaign == eventId)?.Show();

    // Asked every second by the campaign that holds the run, so it goes through the list without a closure.
    private TournamentController? Find(string id)
    {
        foreach (var (entryID, controller) in _controllers)
        {
            if (entryID == id)
                return controller;
        }

        return null;
    }

    private static List<CheatItem> CheatsOf(TournamentController controller) =>
    [
        .. controller.Model is ICheatProvider model ? model.Cheats.SelectMany(list => list.Cheats) : [],
        .. controller is ICheatProvider own ? own.Cheats.SelectMany(list => list.Cheats) : [],
    ];

    [EventHandler(GameStateEvent.CHANGED)]
    private void Initialize(Type? prevState)
    {
        // Only the change out of InitState counts, and only the first one, so the catalog is not
        // registered again later.
        if (prevState != typeof(InitState) || _ready)
            return;

        // Has to be set before the loops below, or Register would put their tournaments in the
        // queue instead of creating them.
        _ready = true;
        foreach (var config in catalog.Tournaments)
            Log.Guard(() => Register(profileManager.Get<TournamentProfile>(), config).Forget());

        // Copied and emptied first, so that code run by a replayed registration can change the
        // queue without breaking the loop.
        var queued = _queue.ToList();
        _queue.Clear();
        foreach (var registration in queued)
            Answer(registration).Forget();
    }

    private async Task Answer(Registration queued)
    {
        try
        {
            queued.Answer.TrySetResult(await Register(queued.ID, queued.Profile, queued.Config, queued.Params));
        }
        catch (Exception exception)
        {
            // Hands the failure to whoever waits for the registration. Nobody awaits Answer
            // itself, so without this the waiting task would never end.
            queued.Answer.TrySetException(exception);
        }
    }

    private sealed record Registration(
        string ID, TournamentProfile Profile, TournamentConfig Config, TournamentParams? Params, CompletionSource<bool> Answer);
}
