/*
 * Joins the level rewards of the registered piggy banks into one. PiggyBankOfferModel registers
 * itself when initialized and leaves when disposed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Offers;

/// <summary>Adds the share of every running piggy bank to the reward of a won level.</summary>
internal sealed class PiggyBankOfferManager : ILevelRewardProvider
{
    private readonly List<PiggyBankOfferModel> _models = [];

    public void Register(PiggyBankOfferModel model) => _models.Add(model);

    public void Unregister(PiggyBankOfferModel model) => _models.Remove(model);

    public bool IsRegistered(PiggyBankOfferModel model) => _models.Contains(model);

    public bool TryGetReward(
        ILevelInfo levelInfo, IProgressOperationManager progress, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        // Asking a model also stores its score and tracks the collection, so ToList matters: it
        // runs the query once, before the entries are counted and used.
        var entries = _models
            .SelectMany(model => model.TryGetReward(levelInfo, progress, completionsCounter, out var share) ? share.Entries : [])
            .ToList();
        reward = entries.Count > 0 ? new Reward(entries) : null;
        return reward is not null;
    }
}
