/*
 * Connects the life of a campaign's race model to CoinsRushTournamentManager. A produced model is
 * registered, later observed through the manager, and unregistered after the final processing. The
 * manager keeps the first model and ignores Observe and Unregister for a different one, so these
 * hooks can pass on their model without checking whether it is the current one.
 */
using Game.Tournaments;

namespace Game.CoinsRush;

/// <summary>Runs a coin race campaign, and tells the race's manager of the run it produces.</summary>
internal sealed class CoinsRushTournamentController(TournamentProfile profile, TournamentConfig config, TournamentParams tournamentParams)
    : TriggerTournamentController(profile, config, tournamentParams), ICheatProvider
{
    [Inject] private CoinsRushTournamentManager CoinsRushManager { get; set; } = null!;

    public int Priority => 150;

    /// <summary>
    /// Producing by hand is offered only while no model exists; with one, this list is empty.
    /// </summary>
    public IEnumerable<CheatList> Cheats => Model is not null
        ? []
        : [new CheatList("Dadid Evev Model", [new CheatItem.Text("Status: Not Produced"), new CheatItem.Button("Produce", () => Produce(null), CheatAction.Hide)])];

    protected override void OnProduce(bool initial)
    {
        base.OnProduce(initial);
        if (Model is CoinsRushTournamentModel model)
            CoinsRushManager.Register(model);
    }

    protected override void OnProcessFinal()
    {
        base.OnProcessFinal();
        if (Model is CoinsRushTournamentModel model)
            CoinsRushManager.Unregister(model);
    }

    protected override void OnObserve()
    {
        if (Model is CoinsRushTournamentModel model)
            CoinsRushManager.Observe(model);
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        CoinsRushManager.Dispose();
    }
}
