/*
 * Registers the campaign's tournament under the campaign's own ID, and looks the run up again by
 * that ID whenever it is needed. Disposal unregisters it.
 */
using Game.ExportedContent;
using Game.Tournaments;

namespace Game.LoadableContent.Tournament;

/// <summary>Keeps its tournament registered while the campaign runs. A calendar run that concludes completes the campaign.</summary>
internal sealed class LoadableTournamentModel(
    Campaign campaign, LoadableTournamentConfig config, LoadableTournamentRecord record, TournamentManager tournamentManager)
    : LCModel<LoadableTournamentConfig, LoadableTournamentRecord>(campaign, config, record)
{
    public override bool IsExpired
    {
        get
        {
            var ended = Distribution.MainTill < TimeMachine.NowUnixSeconds();
            // A guaranteed run that has started holds the campaign until it is disposed. With
            // MainTill at 100, other campaigns expire at 101, not at 100.
            return Tournament is { Guaranteed: true, Status: > TournamentStatus.Unknown } run ? ended && run.IsDisposed : ended;
        }
    }

    private TournamentModel? Tournament => tournamentManager.TryGet<TournamentModel>(ID, out var run) ? run : null;

    protected override Task<bool> OnInitialize() =>
        tournamentManager.Register(ID, Record.Tournament, Config.TournamentConfig, new LoadableTournamentParams(this));

    protected override void OnComplete(ContentStatus status)
    {
        if (Tournament is { Status: <= TournamentStatus.Result } run)
            run.Complete();
    }

    protected override void OnDispose() => tournamentManager.Unregister(ID);

    [EventHandler(TournamentEvent.CONCLUDED)]
    private async Task OnTournamentConclude(TournamentModel tournament)
    {
        // The event tells of any tournament's run, so those of other configurations are passed
        // over here.
        if (tournament.Config.Reference != Config.TournamentConfig.Reference || Config.TournamentConfig.Timing is not CalendarTournamentTiming)
            return;

        // Waits a frame so that the campaign is not completed in the middle of the event's
        // dispatch.
        await Wait.NextFrame(CancellationToken);
        Complete(ContentStatus.Success);
    }
}
