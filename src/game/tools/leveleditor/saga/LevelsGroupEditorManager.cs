/*
 * Loads, reconciles and saves the saga order, which is stored as the data of one level in a group
 * of its own. A load keeps the server's level record and a baseline of the stored entries, then
 * adjusts the configuration it returns. The caller edits that configuration, HasChanges compares
 * it with the baseline, and SaveChanges writes it back through the kept record. A load must
 * therefore come before a save. New levels run the whole sequence without a caller.
 */
using Game.LevelEditor;
using Game.SagaLevels;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// Keeps the saga order on the level server: it loads the order, reconciles it with the levels of the default group
/// (new ones appended, departed ones dropped), tells whether it changed, and saves it, also after each new level.
/// Without the default group there is nothing to reconcile with: the load fails, so an empty order never replaces
/// the stored one.
/// </summary>
internal sealed class LevelsGroupEditorManager
{
    public const string SagaGroupId = "hidden_saga_stores_qq_5093";
    public const string SagaLevelId = "saga_loop";
    public const string DefaultGroupId = "Main";

    /// <summary>
    /// The entries as last loaded or saved, against which HasChanges compares.
    /// </summary>
    private readonly List<LevelsGroupRemoteData.Entry> _loadedCache = [];
    private CancellationTokenSource? _saveCancellation;
    private ILevel? _fakeLevel;
    private LevelServer _levelServer = null!;

    [Inject]
    public void Inject() => _levelServer = new LevelServer();

    public static string GetErrorMessage(RequestPackage? package) =>
        package?.ErrorData?.Error is { } error && !string.IsNullOrWhiteSpace(error) ? error : "Request failed";

    /// <summary>
    /// Empty text and the JSON literal null both give an empty configuration, so callers get an
    /// object; malformed JSON still throws.
    /// </summary>
    public static LevelsGroupRemoteData ParseSagaConfig(string? text) =>
        string.IsNullOrEmpty(text) ? new LevelsGroupRemoteData() : Json.Deserialize<LevelsGroupRemoteData>(text) ?? new LevelsGroupRemoteData();

    public async Task<IReadOnlyList<GroupMetadata>> GetCatalog()
    {
        var package = await _levelServer.LoadMetadata();
        if (!package.Success)
            throw new InvalidOperationException("Load level catalog failed: " + GetErrorMessage(package));
        if (package.Metadata?.Data is not { } groups)
            throw new InvalidOperationException("Load level catalog failed: server returned empty metadata.");
        return groups;
    }

    public async Task<LevelsGroupRemoteData> LoadSagaConfig()
    {
        var catalog = await GetCatalog();
        var group = catalog.FirstOrDefault(static group => group.ID == SagaGroupId) ?? throw new InvalidOperationException("Saga group not found.");
        if (!group.Levels.Any(static level => level.ID == SagaLevelId))
            throw new InvalidOperationException("Saga level not found.");

        _fakeLevel = await _levelServer.Load(SagaGroupId, SagaLevelId);
        if (_fakeLevel?.Data is not { } data)
            throw new InvalidOperationException("Saga level returned empty data.");

        // The data may come typed, as JSON text or as some other object; the last is serialised
        // first, so that it can be parsed like text.
        var config = data as LevelsGroupRemoteData ?? ParseSagaConfig(data is string text ? text : Json.Serialize(data))
            ?? throw new InvalidOperationException("Failed to parse Saga configuration.");
        config.Entries ??= [];
        // Copied before reconciling, so added or dropped levels count as changes to save. With A,
        // B stored and B, C in the default group, the result is B, C while the baseline stays A,
        // B.
        _loadedCache.Clear();
        _loadedCache.AddRange(config.Entries);

        if (catalog.FirstOrDefault(static group => group.ID == DefaultGroupId) is not { } main)
        {
            Log.Error("[Saga Editor] Default group not found");
            throw new InvalidOperationException("Default group not found");
        }

        var ids = main.Levels.Select(static level => level.ID).ToList();
        // After departed entries go, every level that still has an entry is struck from the ids,
        // leaving the new ones. With levels A, B, C and entries C, X, A, the entries become C, A,
        // then B is appended: the stored order is kept and new levels come last.
        config.Entries.RemoveAll(entry => !ids.Contains(entry.Level));
        foreach (var entry in config.Entries)
            ids.Remove(entry.Level);
        config.Entries.AddRange(ids.Select(static id => new LevelsGroupRemoteData.Entry(id, default, null!, false)));
        return config;
    }

    /// <summary>
    /// The comparison is by position, so a mere reordering counts as a change; a missing
    /// configuration does not.
    /// </summary>
    public bool HasChanges(LevelsGroupRemoteData? sagaConfig) =>
        sagaConfig?.Entries is { } entries && !entries.SequenceEqual(_loadedCache);

    public async Task SaveChanges(LevelsGroupRemoteData? sagaConfig)
    {
        if (sagaConfig is null || _fakeLevel is not { } record)
            throw new InvalidOperationException("Saga configuration is not loaded.");

        record.Update(sagaConfig, SagaGroupId, SagaLevelId);
        // A newer save ends the wait of one still running, whose caller then gets a cancellation
        // exception instead of a result.
        _saveCancellation?.Cancel();
        var source = _saveCancellation = new CancellationTokenSource();
        try
        {
            var package = await _levelServer.Save(SagaGroupId, SagaLevelId, record).WaitAsync(source.Token);
            if (!package.Success)
                throw new InvalidOperationException("Save Saga configuration failed: " + GetErrorMessage(package));
            // A save that was superseded leaves the baseline to the newer one.
            if (!source.IsCancellationRequested)
            {
                _loadedCache.Clear();
                _loadedCache.AddRange(sagaConfig.Entries ?? []);
            }
        }
        finally
        {
            // An older save may finish after a newer one has stored its own source here; it must
            // not clear that one, or the newer save could no longer be cancelled.
            if (_saveCancellation == source)
            {
                source.Dispose();
                _saveCancellation = null;
            }
        }
    }

    /// <summary>Loads, reconciles and saves in one go; a failure is only logged.</summary>
    public async Task UpdateSagaConfig()
    {
        try
        {
            await SaveChanges(await LoadSagaConfig());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    [EventHandler(GroupsLevelsEvent.LEVEL_SAVED)]
    private void OnLevelSaved(GroupsLevelsEvent saved)
    {
        // Saving an existing level leaves the group's list of levels as it was, so only new ones
        // need reconciling.
        if (saved.IsNew)
            UpdateSagaConfig().Forget();
    }
}
