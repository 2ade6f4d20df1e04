/*
 * Fills a captioned prize row on a screen that borrows it: the template builds the row empty, and
 * initialization loads the total reward from the event model that the injection carries.
 */
namespace Game.LavaQuest;

/// <summary>The whole prize of the race, lent to the reward screen behind the finishers' share.</summary>
internal sealed class LavaQuestGrandPrizeInjection : UIModule<LavaQuestInjectionModel>
{
    public const string Address = "lavaquest/GrandPrize";

    internal required PackListView _rewards;

    public LoadableLavaQuestModel? Model => Injection?.EventModel;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await InitializeReward(token);
        await base.OnInitialize(token);
    }

    /// <summary>
    /// With no injection there is no model, so the row stays as built and initialization goes on
    /// without a wait.
    /// </summary>
    private Task InitializeReward(CancellationToken token) => Model is { } model ? _rewards.Show(model.TotalReward, token) : Task.CompletedTask;

    [Template(Address)]
    private static Node Build()
    {
        var rewards = Kit.RewardRow(700, 150, PackView.LineAddress);
        var root = Kit.Column(6, Kit.Caption("lavaquest.reward.total", 56).Node, rewards.Node).Named("Grand prize");
        return root.Add(new LavaQuestGrandPrizeInjection { _assetKey = Address, _rewards = rewards });
    }
}
