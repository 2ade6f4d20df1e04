/*
 * Keeps one WeeklyQuestModel per campaign id and passes calls from outside on to it. Register
 * creates and initializes a board, Complete queues its last payout but leaves it registered, and
 * Unregister removes and disposes it. Quest results reach all registered boards, while the widget
 * comes only from the first active one. Calls with an unknown id do nothing.
 */
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>The boards of the running weekly campaigns, by campaign id.</summary>
internal sealed class WeeklyQuestManager(WeeklyQuestFactory factory) : ICheatProvider, IQuestTaskHandler, IWidgetProvider
{
    private const string Tag = "[WeeklyQuest]";

    private readonly Dictionary<string, WeeklyQuestModel> _models = [];
    private readonly CheatItem.Container _boardCheats = new();

    /// <summary>The first board that is active.</summary>
    public WeeklyQuestModel? Model => _models.Values.FirstOrDefault(model => model.Record.IsActive);

    public IReadOnlyCollection<WeeklyQuestModel> Models => _models.Values;

    public int Priority => 110;

    public IEnumerable<CheatList> Cheats => CheatList.OfRuns("WeeklyQuest", _models.Values, NameOf, BuildCheats, shown: _boardCheats);

    public bool Register(string id, WeeklyQuestConfig? config, WeeklyQuestRecord record, WeeklyQuestParams? @params)
    {
        if (config is null)
            return false;

        var name = string.IsNullOrWhiteSpace(config.AssetName) ? "unknown" : config.AssetName;
        // A second registration keeps the running board and its state; the new config and record
        // are ignored.
        if (_models.ContainsKey(id))
        {
            Log.Warning($"{Tag} ({id}) {name} ({config.Reference.AssetId}) is already registered!");
            return false;
        }

        Log.Info($"{Tag} ({id}) {name} ({config.Reference.AssetId}) is registered!");
        if (factory.Create(config, record, @params) is not { } model)
        {
            Log.Error($"{Tag} Can not create {id}");
            return false;
        }

        // Stored before Initialize, so the board can already be found through the manager while it
        // initializes.
        _models[id] = model;
        model.Initialize();
        return true;
    }

    public void Unregister(string id)
    {
        // Taken out of the dictionary first, so no further result reaches a board that is being
        // disposed; the disposal itself is not awaited.
        if (_models.Remove(id, out var model))
            model.Dispose().Forget();
    }

    public void TrackComplete(string id) => _models.GetValueOrDefault(id)?.TrackComplete();

    /// <summary>The campaign ends: what the board's last days earned is paid before it goes.</summary>
    public void Complete(string id)
    {
        TrackComplete(id);
        // Does nothing for an inactive board or one whose final rewards were already queued.
        _models.GetValueOrDefault(id)?.QueueFinalRewards();
    }

    public void HandleResult(IDailyQuestResult result)
    {
        foreach (var model in _models.Values)
            model.HandleResult(result);
    }

    public UIModuleInjection? GetWidget() => Model?.GetWidget();

    private static string NameOf(WeeklyQuestModel model) => model.Config.AssetName;

    private static IEnumerable<CheatItem> BuildCheats(WeeklyQuestModel model) => model.Cheats.SelectMany(list => list.Cheats);
}
