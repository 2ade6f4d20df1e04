using Game.Energy;
using Game.Offers;

namespace Game.Battlepass.Global;

/// <summary>Shows the pass's offer only while its season runs, and notes when it was put up before a player out of lives.</summary>
internal sealed class BattlepassOfferController(OfferConfig config, OfferParams offerParams) : TriggerOfferController(config, offerParams)
{
    [Inject] private EnergyManager EnergyManager { get; set; } = null!;

    [Inject] private BattlepassGlobalManager BattlepassManager { get; set; } = null!;

    public override bool CanDisplay() => base.CanDisplay() && BattlepassManager.Model is { IsDisposed: false };

    protected override void ExecuteAutomaticDisplay(string source, Func<bool>? isTriggerValid)
    {
        if (!CanDisplay())
            return;

        base.ExecuteAutomaticDisplay(source, isTriggerValid);
        if (source == nameof(GameStateChangedTrigger) && !EnergyManager.HasEnergy(EnergyManager.DefaultLevelCost)
            && Model?.Record.Data is BattlepassOfferData data)
            data.NoLivesDisplayTimestamp = TimeMachine.NowUnixSeconds();
    }
}
