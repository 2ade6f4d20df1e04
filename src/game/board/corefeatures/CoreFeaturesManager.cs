using System.Diagnostics.CodeAnalysis;

namespace Game.CoreKernel.CoreFeatures;

/// <summary>The features that take part in board levels right now, in the order they registered.</summary>
internal sealed class CoreFeaturesManager : ILevelRewardProvider
{
    private readonly List<ICoreFeature> _features = [];

    public IReadOnlyList<ICoreFeature> Features => _features;

    public void Register(ICoreFeature feature) => _features.Add(feature);

    public void Unregister(ICoreFeature feature) => _features.Remove(feature);

    /// <summary>What all the features together add to a level's win reward.</summary>
    public bool TryGetReward(
        ILevelInfo levelInfo, IProgressOperationManager progress, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        var entries = _features.OfType<ILevelRewardProvider>()
            .SelectMany(provider => provider.TryGetReward(levelInfo, progress, completionsCounter, out var part) ? part.Entries : [])
            .ToList();
        reward = entries.Count > 0 ? new Reward(entries) : null;
        return reward is not null;
    }
}
