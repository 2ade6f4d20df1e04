/*
 * Keeps the registered weeks in one list, and finds a week by its reference or a level by its
 * index across all of them. Each search takes the first match, so the order of registration
 * decides between levels that share an index.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.DailyPicture;

/// <summary>The registered weeks, in order of registration.</summary>
internal sealed class DailyLevelsRepository
{
    private readonly List<DailyPictureChainConfig> _chains = [];

    public IReadOnlyList<DailyPictureChainConfig> GetChains() => _chains;

    public DailyPictureChainConfig? GetChain() => _chains.FirstOrDefault();

    public DailyPictureChainConfig? GetChain(DailyPictureChainReference reference)
    {
        var chain = _chains.Find(chain => chain.Reference == reference);
        if (chain is null)
            Log.Warning($"[DailyPicture] Chain {reference} is not registered!");
        return chain;
    }

    public void Register(DailyPictureChainConfig config)
    {
        if (_chains.Exists(chain => chain.Reference == config.Reference))
        {
            var name = string.IsNullOrWhiteSpace(config.AssetName) ? "unknown" : config.AssetName;
            Log.Warning($"[DailyPicture] {name} ({config.Reference}) is already registered!");
            return;
        }

        // A clash of levels only warns, and the week is still added. The check must run before the
        // Add below, or each level would clash with itself.
        foreach (var level in config.Levels.Where(level => TryGetLevel(level.Index, out _)))
            Log.Warning($"[DailyPicture] Level {level.Index} is already registered in another chain!");
        _chains.Add(config);
    }

    public void Unregister(DailyPictureChainReference reference)
    {
        // An unknown reference removes nothing and leaves GetChain's warning in the log.
        if (GetChain(reference) is { } chain)
            _chains.Remove(chain);
    }

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? levelInfo) =>
        (levelInfo = _chains.SelectMany(chain => chain.Levels).FirstOrDefault(level => level.Index == levelID)) is not null;
}
