/*
 * Keeps the time trials by id and answers for them to the win screen, level rewards, mail box and
 * cheats. Register creates a trial through the factory, stores it and initializes it; Unregister
 * removes and disposes it. A registered trial need not be active: Model, Models and CanShow look
 * at the record's IsActive flag, while Registered and Cheats cover the whole registry.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Game.MailBox;
using Game.PerfectLevel.Configs;
using Game.PerfectLevel.GameState;
using Game.PerfectLevel.UI;

namespace Game.PerfectLevel;

/// <summary>
/// The registry of the running time trials and their face to the rest of the game: the win screen's views, the level
/// reward, the mail box and the developer menu.
/// </summary>
internal sealed class PerfectLevelManager(PerfectLevelFactory factory, IGameStateHolder gameStateHolder) : ICheatProvider, ILevelRewardProvider, INewsMessageHandler
{
    private readonly Dictionary<string, PerfectLevelModel> _models = [];

    /// <summary>The first registered trial the player takes part in.</summary>
    public PerfectLevelModel? Model => _models.Values.FirstOrDefault(model => model.Record.IsActive);

    /// <summary>
    /// Filtered anew at each enumeration, so a change of IsActive shows without registering again.
    /// </summary>
    public IEnumerable<PerfectLevelModel> Models => _models.Values.Where(model => model.Record.IsActive);

    public IEnumerable<PerfectLevelModel> Registered => _models.Values;

    public int Priority => 110;

    public IEnumerable<CheatList> Cheats => CheatList.OfRuns("PerfectLevel", _models.Values, model => Name(model.Config), BuildCheats);

    public static List<CheatItem> BuildCheats(PerfectLevelModel? model) => model is null ? [] : [.. model.Cheats.SelectMany(list => list.Cheats)];

    /// <summary>
    /// Returns true only once the trial is stored and initialized; a missing config, an id already
    /// in use or a failed creation gives false and leaves the registry as it was. The campaign
    /// model passes this answer on as the result of its own initialization.
    /// </summary>
    public bool Register(string id, PerfectLevelConfig? config, PerfectLevelRecord record, PerfectLevelParams? parameters)
    {
        if (config is null)
            return false;
        if (_models.ContainsKey(id))
        {
            Log.Warning($"[PerfectLevel] ({id}) {Name(config)} ({config.Reference}) is already registered!");
            return false;
        }

        Log.Info($"[PerfectLevel] ({id}) {Name(config)} ({config.Reference}) is registered!");
        if (factory.Create(config, record, parameters) is not { } model)
        {
            Log.Error($"[PerfectLevel] Can not create {id}");
            return false;
        }

        Log.Info($"[PerfectLevel] ({id}) IsActive:  {record.IsActive}");
        Log.Info($"[PerfectLevel] ({id}) CurrentState: {gameStateHolder.CurrState?.Name}");
        // Stored before Initialize runs, so lookups made during initialization already find the
        // trial.
        _models[id] = model;
        model.Initialize();
        return true;
    }

    public void Unregister(string id)
    {
        // Leaves the registry before its disposal starts, and the disposal is not awaited, so it
        // may still be running when this returns. An unknown id does nothing.
        if (_models.Remove(id, out var model))
            model.Dispose().Forget();
    }

    /// <summary>The won attempt's time, for the top of the win screen.</summary>
    public bool TryGetResultsTimerInjection([NotNullWhen(true)] out IUIModuleInjection? injection)
    {
        injection = null;
        // Needs an active trial whose injection settings hold an entry with a view for the win
        // screen; otherwise there is nothing to inject.
        if (Model is not { } model || !model.Visual.Injections.TryGet(PerfectLevelModel.WinScreenRoot, out var entry) || entry.View is not { } view)
            return false;

        injection = new PerfectLevelResultsInjection(
            model, view.AssetId, PerfectLevelModel.WinScreenRoot, model.Record.CurrentLevelID.ToString(CultureInfo.InvariantCulture), entry.Priority);
        return true;
    }

    /// <summary>The player's row on the day's board, for the top of the win screen.</summary>
    public bool TryGetPlaceholderInjection([NotNullWhen(true)] out IUIModuleInjection? injection)
    {
        injection = null;
        return Model is { } model && model.TryGetPlaceholderInjection(out injection);
    }

    /// <summary>
    /// Joins the entries paid by the active trials into one reward: two trials paying 2 and 1
    /// entries give a reward of 3. Levels of other groups are turned away first, and no entries at
    /// all means false with a null reward.
    /// </summary>
    public bool TryGetReward(ILevelInfo levelInfo, IProgressOperationManager progressOperationManager, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        reward = null;
        if (levelInfo.LevelGroup != LevelGroup.PerfectLevel)
            return false;

        var entries = new List<RewardEntry>();
        foreach (var model in Models)
        {
            if (model.TryGetReward(levelInfo, progressOperationManager, completionsCounter, out var paid))
                entries.AddRange(paid.Entries);
        }

        if (entries.Count == 0)
            return false;
        reward = new Reward(entries);
        return true;
    }

    /// <summary>
    /// Takes an active trial that has not expired; Show itself checks only that the id is
    /// registered.
    /// </summary>
    public bool CanShow(string eventId) => _models.TryGetValue(eventId, out var model) && model.Record.IsActive && !model.IsExpired;

    /// <summary>
    /// The trial displays itself, so the result is null whether or not the id was found.
    /// </summary>
    public IUILifecycle? Show(string eventId)
    {
        if (!_models.TryGetValue(eventId, out var model))
            return null;
        model.DisplayForMessage();
        return null;
    }

    private static string Name(PerfectLevelConfig config) => string.IsNullOrWhiteSpace(config.AssetName) ? "unknown" : config.AssetName;
}
