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

    /// <summary>
    /// Clicks Collect while the reward screen still comes in, as a hurried player does: the screen takes no input until
    /// its page stands, so the click takes nothing and the opening plays on to its end. Leaves the page shown, for a click
    /// to take.
    /// </summary>
    public static void ClickWhileTheRewardComesIn(this Journey game, RewardScreen screen)
    {
        game.Until(() => screen.Node.ActiveInHierarchy, "the reward screen to come up");
        game.Step(2);
        Assert.False(IsWhole(screen), "The reward stood whole before the click: it came in too fast to click through.");
        game.ClickAt(Journey.PointOf(screen.Node.SelfAndDescendants().First(node => node.Name == "Collect")), early: true);
        game.Step(8);
        Assert.False(IsWhole(screen), "The click cut the screen's opening short.");
        game.Until(() => IsWhole(screen), "the reward to stand whole");
        game.Wait(0.3);
        Assert.True(screen.HasModel && screen.Node.ActiveInHierarchy, "The click as the reward came in took it.");
    }

    private static bool IsWhole(RewardScreen screen)
    {
        var lines = screen._elements.ActiveInstances<RewardEntryView>();
        return lines.Count > 0 && lines.All(line => line.Node.LocalScale.X >= 0.99f) && EventSystem.Current.Enabled;
    }

    public static void EnterGallery(this Journey game) =>
        game.Get<IGameStateManager>().Enter<MetaState, DefaultTransition>().Forget();
}
