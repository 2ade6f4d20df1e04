using Game.Events;

namespace Game.Tournaments;

/// <summary>
/// Stands for one registered tournament: finds or makes its current run, drives the run through its statuses while
/// telling each step on the event bus, completes it when its time is over, and disposes it at the end.
/// </summary>
internal class TournamentController(TournamentProfile profile, TournamentConfig config, TournamentParams tournamentParams)
    : LiveRunController<TournamentRecord, TournamentModel>
{
    [Inject] protected TournamentFactory Factory { get; private set; } = null!;

    public TournamentProfile Profile { get; private set; } = profile;

    public TournamentConfig Config { get; private set; } = config;

    public TournamentParams Params { get; private set; } = tournamentParams;

    protected override string Instanced => TournamentEvent.INSTANCED;

    protected override string Destroyed => TournamentEvent.DESTROYED;

    // A run is let go of as soon as it ends: a new one may be produced while the old one still holds its disposal.
    protected override bool LetsGoBeforeDisposal => true;

    protected override string LogName => $"[Tournament] {Config.AssetName}";

    public void Prepare()
    {
        if (Model is { Status: TournamentStatus.Unknown } model)
            model.Initiate();
    }

    public void Qualify()
    {
        if (Model is { Status: TournamentStatus.Initial } model)
            model.Activate();
    }

    public void Display()
    {
        if (Model is { Status: <= TournamentStatus.Result } model)
            model.Display();
    }

    /// <summary>Ends the run without a result, as if it had never been.</summary>
    public void Cleanup()
    {
        if (Model is not { } model)
            return;
        model.Destroy();
        Profile.Erase(model.Record);
        Announce(Destroyed, model);
    }

    protected override TournamentRecord? FindUnfinished() =>
        Profile.Tournaments.FirstOrDefault(record => record.Reference == Config.Reference && record.Status < TournamentStatus.Fulfill);

    // A run that could not start leaves its record unknown and never initiated.
    protected override TournamentRecord? FindLeftover() =>
        Profile.Get(Config.Reference, record => record is { Status: TournamentStatus.Unknown, InitiateTimestamp: 0 });

    protected override TournamentRecord CreateRecord() => Profile.Create(Config.Reference, Config.Retention);

    protected override TournamentModel CreateModel(TournamentRecord record) => Factory.Create(Config, record, Params);

    protected override IReadOnlyList<RunStep> Ladder(TournamentModel run) =>
    [
        new(() => run.Status == TournamentStatus.Unknown, () => run.Initiation, TournamentEvent.INITIATED),
        new(() => run.Status <= TournamentStatus.Initial, () => run.Activation, TournamentEvent.ACTIVATED),
        new(() => run.Status <= TournamentStatus.Active, () => run.Completion, TournamentEvent.COMPLETED),
        new(() => run.Status <= TournamentStatus.Result, () => run.Conclusion, TournamentEvent.CONCLUDED),
    ];

    protected override void Announce(string type, TournamentModel run) => Dispatcher.Dispatch(new TournamentEvent(type, run));
}
