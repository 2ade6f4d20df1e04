using System.Diagnostics.CodeAnalysis;

namespace Game.LevelSaves;

/// <summary>Keeps unfinished runs, one for each level.</summary>
internal interface ILevelRunStateStorage
{
    bool TryLoad<T>(string? levelId, [NotNullWhen(true)] out T? state) where T : class;

    /// <summary>A run of more than 99 per cent is finished, so its save is deleted instead.</summary>
    void Save<T>(string? levelId, T? state, int completionPercent, string? gameId) where T : class;

    void Delete(string? levelId);

    /// <summary>Binds the saves to a user, and drops every one that this user cannot resume.</summary>
    void Reconcile(string userId, IEnumerable<string> resumableLevelIds);

    bool TryGetSaveCompletionPercent(string? levelId, out int percent);

    bool TryGetSaveGameId(string? levelId, out string gameId);
}
