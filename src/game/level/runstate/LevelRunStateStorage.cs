/*
 * Saves, loads and deletes unfinished runs as JSON, with a catalogue that holds each run's level,
 * completion and game id. A lookup goes through FindSave, which needs both the state file and an
 * entry in the current user's catalogue. Save writes the state and then its entry. Reconcile sets
 * the user that catalogues are checked against, so it belongs before the loads and saves made for
 * that user.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Game.LevelSaves;

/// <summary>Stores each run in a file of its own, beside a catalogue of them that is read afresh at every call.</summary>
internal sealed class LevelRunStateStorage(string directory = "LevelSaves") : ILevelRunStateStorage
{
    private const string CatalogFile = "level_saves.json";
    /// <summary>
    /// A run at 99 is still saved; at 100 Save deletes it.
    /// </summary>
    private const int LastUnfinishedPercent = 99;

    private string _userId = "";

    public bool TryLoad<T>(string? levelId, [NotNullWhen(true)] out T? state) where T : class
    {
        // If the state cannot be read, Read deletes its file but the entry stays; the next
        // FindSave misses the file and unlists it.
        state = FindSave(levelId) is { } save ? Read<T>(StatePath(save.LevelId!)) : null;
        return state is not null;
    }

    public void Save<T>(string? levelId, T? state, int completionPercent, string? gameId) where T : class
    {
        if (string.IsNullOrWhiteSpace(levelId) || state is null)
            return;

        // The entry is written only after the state has been saved, so a failed write lists
        // nothing new.
        if (completionPercent > LastUnfinishedPercent)
            Delete(levelId);
        else if (Persistence.Save(StatePath(levelId), Json.Serialize(state)))
            SaveInfo(levelId, completionPercent, gameId);
    }

    public void Delete(string? levelId)
    {
        if (string.IsNullOrWhiteSpace(levelId))
            return;

        DeleteFile(StatePath(levelId));
        Unlist(levelId);
    }

    public void Reconcile(string userId, IEnumerable<string> resumableLevelIds)
    {
        if (string.IsNullOrWhiteSpace(userId))
            throw new ArgumentException("Profile user ID is required.", nameof(userId));

        var resumable = resumableLevelIds.ToHashSet<string?>();
        _userId = userId;
        if (LoadCatalog() is not { } catalog)
            return;

        // A catalogue written before any user was known is adopted; one of another user is emptied.
        var isForeign = !string.IsNullOrEmpty(catalog.UserId) && catalog.UserId != userId;
        // FindAll gives a separate list, so the loop below can remove from Saves while it walks
        // this one. Null entries go too.
        var dropped = catalog.Saves.FindAll(save => save is null || isForeign || !resumable.Contains(save.LevelId));
        foreach (var save in dropped)
        {
            catalog.Saves.Remove(save);
            if (!string.IsNullOrWhiteSpace(save?.LevelId))
                DeleteFile(StatePath(save.LevelId));
        }

        // An adopted catalogue must be written even when nothing was dropped, or it would not
        // carry the new user's id.
        if (dropped.Count == 0 && catalog.UserId == userId)
            return;

        catalog.UserId = userId;
        SaveCatalog(catalog);
    }

    public bool TryGetSaveCompletionPercent(string? levelId, out int percent)
    {
        var save = FindSave(levelId);
        percent = Math.Clamp(save?.CompletionPercent ?? 0, 0, 100);
        return save is not null;
    }

    /// <summary>
    /// False also for a save that exists but has no game id, so it does not tell whether there is a
    /// save.
    /// </summary>
    public bool TryGetSaveGameId(string? levelId, out string gameId)
    {
        var stored = FindSave(levelId)?.GameId;
        gameId = string.IsNullOrWhiteSpace(stored) ? "" : stored;
        return gameId.Length > 0;
    }

    /// <summary>Null when the file is missing or unusable; an unusable one is deleted.</summary>
    private static T? Read<T>(string path, Func<T, bool>? isUsable = null) where T : class
    {
        if (!Persistence.Exists(path))
            return null;

        try
        {
            // A null result or a refused value falls through to the deletion below, just as an
            // exception does.
            if (Json.Deserialize<T>(Persistence.Load(path) ?? "") is { } value && (isUsable?.Invoke(value) ?? true))
                return value;
        }
        catch (Exception exception)
        {
            // Converters fail in ways of their own, and no damaged save may keep a level from starting.
            Log.Warning($"[LevelRunStateStorage] Discarding {path}: {exception.Message}");
        }

        DeleteFile(path);
        return null;
    }

    private static void DeleteFile(string path)
    {
        if (Persistence.Exists(path))
            Persistence.Delete(path);
    }

    /// <summary>
    /// Keeps letters and digits and turns the rest into underscores, so "pack/12" is stored as
    /// pack_12.json and stays within the directory.
    /// </summary>
    private static string Sanitize(string levelId) => string.IsNullOrWhiteSpace(levelId)
        ? "unknown"
        : string.Concat(levelId.Select(symbol => char.IsLetterOrDigit(symbol) ? symbol : '_'));

    private LevelSaveInfo? FindSave(string? levelId)
    {
        if (string.IsNullOrWhiteSpace(levelId))
            return null;

        // Without a state file the entry is stale, and is taken out of the catalogue before the
        // lookup reports no save.
        if (Persistence.Exists(StatePath(levelId)))
            return LoadOwnCatalog()?.Find(levelId);

        Unlist(levelId);
        return null;
    }

    private void SaveInfo(string levelId, int completionPercent, string? gameId)
    {
        // A missing catalogue, or one of another user, gives way to a new one that lists just this
        // run.
        var catalog = LoadOwnCatalog() ?? new LevelSavesCatalog { UserId = _userId, Saves = [] };
        if (catalog.Find(levelId) is not { } save)
            catalog.Saves.Add(save = new LevelSaveInfo { LevelId = levelId });

        save.CompletionPercent = Math.Clamp(completionPercent, 0, 100);
        // A blank game id leaves the stored one in place.
        if (!string.IsNullOrWhiteSpace(gameId))
            save.GameId = gameId;
        SaveCatalog(catalog);
    }

    private void Unlist(string levelId)
    {
        if (LoadCatalog() is { } catalog && catalog.Saves.RemoveAll(save => save?.LevelId == levelId) > 0)
            SaveCatalog(catalog);
    }

    /// <summary>
    /// Another user's catalogue counts as none, so its runs are not found.
    /// </summary>
    private LevelSavesCatalog? LoadOwnCatalog() =>
        LoadCatalog() is { } catalog && (catalog.UserId ?? "") == _userId ? catalog : null;

    /// <summary>
    /// A catalogue whose list reads as null is discarded here, so callers use Saves without a null
    /// check.
    /// </summary>
    private LevelSavesCatalog? LoadCatalog() =>
        Read<LevelSavesCatalog>(PathOf(CatalogFile), catalog => catalog.Saves is not null);

    private void SaveCatalog(LevelSavesCatalog catalog) =>
        Persistence.Save(PathOf(CatalogFile), Json.Serialize(catalog, Formatting.Indented));

    private string StatePath(string levelId) => PathOf($"{Sanitize(levelId)}.json");

    private string PathOf(string file) => Path.Combine(directory, file).Replace('\\', '/');

    private sealed class LevelSavesCatalog
    {
        public string? UserId { get; set; }

        /// <summary>
        /// The list in the file may hold nulls, hence the null-conditional access wherever entries
        /// are searched.
        /// </summary>
        public required List<LevelSaveInfo?> Saves { get; init; }

        public LevelSaveInfo? Find(string levelId) => Saves.Find(save => save?.LevelId == levelId);
    }

    private sealed class LevelSaveInfo
    {
        public string? LevelId { get; init; }

        public int CompletionPercent { get; set; }

        public string? GameId { get; set; }
    }
}
