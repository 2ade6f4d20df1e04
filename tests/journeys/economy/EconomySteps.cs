using Game.Meta;

namespace Gemlace.Journeys.Economy;

/// <summary>Steps that the economy's journeys share.</summary>
internal static class EconomySteps
{
    public static void Credit(this Journey game, IPack pack) =>
        Assert.True(game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, pack, "journey")));

    public static ItemWidget Counter(this Journey game, ItemReference item) =>
        game.Sees<ItemWidget>(widget => widget.ID == item.AssetId);

    public static void CounterShows(this Journey game, ItemReference item, int amount) =>
        game.Until(() => game.Counter(item)._burstAnimator!.Current == amount, $"the counter to show {amount}");

    /// <summary>Grants rewards as a feature does, with the ordinary screen.</summary>
    public static RewardScreenModel Offer(this Journey game, Reward[] rewards, params UIModuleInjection[] modules)
    {
        var model = new RewardModel(rewards, "journey");
        var screen = RewardScreenModel.For(model, modules);
        game.Get<RewardManager>().StoreAndApply(model, screen);
        return screen;
    }

    public static void EnterGallery(this Journey game) =>
        game.Get<IGameStateManager>().Enter<MetaState, DefaultTransition>().Forget();
}
