using Game.CoreKernel.FeatureUnlock;
using Game.CoreKernel.Helpers;

namespace Gemlace.Testing;

internal static class PlayerTricks
{
    /// <summary>Has not met the trick yet, so that its window opens with the next level that allows it.</summary>
    public static Player BeforeUnlocking(this Player player, string trickName) => player.Prepared(game =>
    {
        var (features, wallet) = (game.Get<FeatureUnlockManager>(), game.Get<ItemManager>());
        var helpers = game.Get<HelpersConfig>().GetHelpers();
        var level = features.ActiveConfigs
            .Single(feature => feature.ID == helpers.Single(helper => helper.AnalyticsName == trickName).FeatureID).UnlockLevel;

        features.Clear();
        var held = helpers.Select(helper => wallet.Get<ConsumablePack>(helper.Item).Negate());
        wallet.Apply(new Transaction(TransactionType.Game, held, Core.Items.TransactionSource.ADMIN));
        game.UnlockTricks(level - 1);
    });

    /// <summary>Unlocks the tricks of the levels up to this one, with their rewards and without their windows.</summary>
    public static void UnlockTricks(this Journey game, int level = int.MaxValue)
    {
        var features = game.Get<FeatureUnlockManager>();
        foreach (var helper in game.Get<HelpersConfig>().GetHelpers().Where(helper => features.IsLocked(helper.FeatureID)))
        {
            if (!features.TryGetUnlockLevel(helper.FeatureID, out var unlockLevel) || unlockLevel > level)
                continue;

            game.Get<HelpersManager>().UnlockHelper(helper.Item, Core.Items.TransactionSource.ADMIN);
            features.Unlock(helper.FeatureID);
        }
    }
}
