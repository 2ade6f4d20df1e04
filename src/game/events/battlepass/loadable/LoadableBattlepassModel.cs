/*
 * Registers the pass under the campaign's ID and ties the two endings together. A completed
 * campaign completes its run, and a concluded calendar run completes its campaign.
 */
using Game.Battlepass;

namespace Game.LoadableContent.Battlepass;

/// <summary>Keeps its pass registered while the campaign runs. A calendar run that concludes completes the campaign.</summary>
internal sealed class LoadableBattlepassModel(
    Campaign campaign, LoadableBattlepassConfig config, LoadableBattlepassRecord record, BattlepassManager battlepassManager)
    : LCModel<LoadableBattlepassConfig, LoadableBattlepassRecord>(campaign, config, record)
{
    private BattlepassModel? Battlepass => battlepassManager.TryGet<BattlepassModel>(ID, out var run) ? run : null;

    protected override Task<bool> OnInitialize() =>
        battlepassManager.Register(ID, Record.Battlepass, Config.BattlepassConfig, new LoadableBattlepassParams(this));

    protected override void OnComplete(ContentStatus status)
    {
        // When the run's own conclusion completed the campaign, its status is already past Result,
        // so the two endings do not call each other in a circle.
        if (Battlepass is { Status: <= BattlepassStatus.Result } run)
            run.Complete();
    }

    protected override void OnDispose() => battlepassManager.Unregister(ID);

    public override IEnumerable<IUIModuleInjection> GetInjections(string context) => [];

    [EventHandler(BattlepassEvent.CONCLUDED)]
    private async Task OnBattlepassConclude(BattlepassModel battlepass)
    {
        // The event may come from another run, so both config and ID must match. With any other
        // timing the campaign stays open after its run.
        if (battlepass.Config.Reference != Config.BattlepassConfig.Reference || battlepass.ID != ID
            || Config.BattlepassConfig.Timing is not CalendarBattlepassTiming)
            return;

        // Completing a frame later keeps it out of the event's dispatch.
        await Wait.NextFrame(CancellationToken);
        Complete(ContentStatus.Success);
    }
}
