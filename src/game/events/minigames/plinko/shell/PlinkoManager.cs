using Game.MailBox;

namespace Game.MiniGames.Plinko;

/// <summary>The registry of Plinko events: a controller for each registered id, in the order of registration.</summary>
internal sealed class PlinkoManager(PlinkoFactory factory) : ICheatProvider, IInjectionProvider, INewsMessageHandler
{
    private readonly List<(string ID, PlinkoController Controller)> _controllers = [];

    public PlinkoFactory Factory => factory;

    public IReadOnlyList<PlinkoController> Controllers => _controllers.ConvertAll(entry => entry.Controller);

    public bool HasActiveEvent => _controllers.Exists(entry => entry.Controller.Model is { Status: PlinkoStatus.Active });

    public int Priority => 40;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            if (_controllers.Count == 0)
                yield break;

            var names = _controllers.ConvertAll(entry => entry.Controller.Config.AssetName);
            var container = new CheatItem.Container(ModelCheats(_controllers[0].Controller));
            yield return new CheatList("Plinko",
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

    public bool Register(string id, PlinkoProfile profile, PlinkoConfig? config, PlinkoParams? plinkoParams)
    {
        var name = string.IsNullOrWhiteSpace(config?.AssetName) ? "unknown" : config.AssetName;
        if (Find(id) is not null)
        {
            Log.Warning($"[Plinko] ({id}) {name} ({config?.Reference}) is already registered!");
            return false;
        }

        Log.Info($"[Plinko] ({id}) {name} ({config?.Reference}) is registered!");
        if (factory.Create(profile, config, plinkoParams) is not { } controller)
        {
            Log.Error($"[Plinko] Can not create {id}");
            return false;
        }

        _controllers.Add((id, controller));
        controller.Initialize();
        return true;
    }

    public void Unregister(string id)
    {
        if (Find(id) is not { } controller)
            return;

        _controllers.Remove((id, controller));
        controller.Dispose();
    }

    public T? GetModel<T>(Func<T, bool>? predicate = null) where T : class =>
        _controllers.Select(entry => entry.Controller.Model).OfType<T>().FirstOrDefault(model => predicate?.Invoke(model) ?? true);

    public bool TryGet<T>(string id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? model) where T : class
    {
        model = Find(id)?.Model as T;
        return model is not null;
    }

    public IEnumerable<IUIModuleInjection> GetInjections(string context) =>
        _controllers.Select(entry => entry.Controller.Model).OfType<PlinkoModel>().SelectMany(model => model.GetInjections(context)).ToList();

    public bool CanShow(string eventId) => ShowableBy(eventId) is not null;

    public IUILifecycle? Show(string eventId)
    {
        ShowableBy(eventId)?.Display();
        return null;
    }

    private PlinkoController? ShowableBy(string eventId) =>
        _controllers.Find(entry => entry.Controller.Model is { Status: PlinkoStatus.Active } model && model.ID == eventId).Controller;

    private PlinkoController? Find(string id) => _controllers.Find(entry => entry.ID == id).Controller;

    private static IEnumerable<CheatItem> ModelCheats(PlinkoController controller) =>
        controller.Model is ICheatProvider model ? [.. model.Cheats.SelectMany(list => list.Cheats)] : [];
}
