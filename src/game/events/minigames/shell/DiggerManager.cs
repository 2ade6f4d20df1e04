/*
 * Keeps the registered Digger controllers and answers questions about their running models.
 * Register has the factory build a controller, stores it and initializes it; Unregister removes
 * and disposes it. Lookups scan the list in registration order, so the first match wins, and
 * controllers without a running model are passed over. Two ids are in play: Register, Unregister
 * and TryGet use the registration id, while CanShow and Show use the model's own ID.
 */
using Game.MailBox;

namespace Game.MiniGames.Digger;

/// <summary>The registry of Digger events: a controller for each registered id, in the order of registration.</summary>
internal sealed class DiggerManager(DiggerFactory factory) : ICheatProvider, IInjectionProvider, INewsMessageHandler
{
    private readonly List<(string ID, DiggerController Controller)> _controllers = [];

    public DiggerFactory Factory => factory;

    /// <summary>
    /// Builds a new list at each read, so callers may register or unregister while walking it.
    /// </summary>
    public IReadOnlyList<DiggerController> Controllers => _controllers.ConvertAll(entry => entry.Controller);

    public bool HasActiveEvent => _controllers.Exists(entry => entry.Controller.Model is { Status: DiggerStatus.Active });

    public int Priority => 30;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            if (_controllers.Count == 0)
                yield break;

            var names = _controllers.ConvertAll(entry => entry.Controller.Config.AssetName);
            // Starts with the first controller's cheats, matching the dropdown's initial choice;
            // picking another name swaps the contents.
            var container = new CheatItem.Container(ModelCheats(_controllers[0].Controller));
            yield return new CheatList("Digger",
            [
                new CheatItem.Dropdown(names[0], names, chosen =>
                {
                    if (_controllers.Find(entry => chosen.StartsWith(entry.Controller.Config.AssetName, StringComparison.Ordinal)).Controller is { } picked)
                        container.Update(ModelCheats(picked));
                    return chosen;
                }),
                container,
            ]);
        }
    }

    public bool Register(string id, DiggerProfile profile, DiggerConfig? config, DiggerParams? diggerParams)
    {
        var name = string.IsNullOrWhiteSpace(config?.AssetName) ? "unknown" : config.AssetName;
        if (Find(id) is not null)
        {
            Log.Warning($"[Digger] ({id}) {name} ({config?.Reference}) is already registered!");
            return false;
        }

        Log.Info($"[Digger] ({id}) {name} ({config?.Reference}) is registered!");
        // The factory yields null for a missing config or an abstract or absent controller type,
        // and nothing is then registered.
        if (factory.Create(profile, config, diggerParams) is not { } controller)
        {
            Log.Error($"[Digger] Can not create {id}");
            return false;
        }

        // Added before Initialize, which may resume a saved instance and dispatch INSTANCED at
        // once; listeners can then already find the controller here.
        _controllers.Add((id, controller));
        controller.Initialize();
        return true;
    }

    public void Unregister(string id)
    {
        if (Find(id) is not { } controller)
            return;

        // Removed before Dispose, so lookups made by listeners of DESTROYED no longer find it. The
        // tuple matches its entry by value.
        _controllers.Remove((id, controller));
        controller.Dispose();
    }

    /// <summary>
    /// OfType drops both null models and models of other types; without a predicate the first one
    /// left is returned.
    /// </summary>
    public T? GetModel<T>(Func<T, bool>? predicate = null) where T : class =>
        _controllers.Select(entry => entry.Controller.Model).OfType<T>().FirstOrDefault(model => predicate?.Invoke(model) ?? true);

    public bool TryGet<T>(string id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? model) where T : class
    {
        // False covers an unknown id, a controller with no running instance, and a model of
        // another type.
        model = Find(id)?.Model as T;
        return model is not null;
    }

    public IEnumerable<IUIModuleInjection> GetInjections(string context) =>
        _controllers.Select(entry => entry.Controller.Model).OfType<DiggerModel>().SelectMany(model => model.GetInjections(context)).ToList();

    public bool CanShow(string eventId) => ShowableBy(eventId) is not null;

    public IUILifecycle? Show(string eventId)
    {
        // The controller displays the window itself, so no lifecycle is handed back.
        ShowableBy(eventId)?.Display();
        return null;
    }

    /// <summary>
    /// Demands Active, which is narrower than Display, which also accepts Unknown and Result. A
    /// miss gives the default tuple, whose Controller is null.
    /// </summary>
    private DiggerController? ShowableBy(string eventId) =>
        _controllers.Find(entry => entry.Controller.Model is { Status: DiggerStatus.Active } model && model.ID == eventId).Controller;

    private DiggerController? Find(string id) => _controllers.Find(entry => entry.ID == id).Controller;

    private static IEnumerable<CheatItem> ModelCheats(DiggerController controller) =>
        controller.Model is ICheatProvider model ? [.. model.Cheats.SelectMany(list => list.Cheats)] : [];
}
