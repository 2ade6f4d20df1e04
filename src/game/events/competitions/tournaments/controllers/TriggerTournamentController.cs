/*
 * Decides when the steps of the base controller are taken. Each step can be reached in two ways:
 * automatically, from OnInstall or OnProduce, when its Auto setting is on and its requirements
 * hold, or through a Try method when a bound trigger fires. Produce triggers are bound to the
 * configuration until the controller is disposed, as they must work without a run. The other
 * triggers are bound to the model and unbound when its processing ends.
 */
namespace Game.Tournaments;

/// <summary>Produces, prepares, qualifies and displays runs as its settings say: at once, or when a named trigger fires.</summary>
internal class TriggerTournamentController(TournamentProfile profile, TournamentConfig config, TournamentParams tournamentParams)
    : TournamentController(profile, config, tournamentParams)
{
    [Inject] protected TriggerManager TriggerManager { get; private set; } = null!;

    [Inject] protected RequirementChecker Checker { get; private set; } = null!;

    public TriggerTournamentSettings Settings => Config.Settings as TriggerTournamentSettings
        ?? throw new ArgumentException($"[Tournament] {nameof(TriggerTournamentSettings)} expected, but {Config.Settings} found!");

    public void TryProduce(TriggerData data)
    {
        if (Holds(data, Settings.ProduceRequirements))
            Produce(null);
    }

    public void TryPrepare(TriggerData data)
    {
        if (Holds(data, Settings.PrepareRequirements))
            Prepare();
    }

    public void TryQualify(TriggerData data)
    {
        if (Holds(data, Settings.QualifyRequirements))
            Qualify();
    }

    public void TryDisplay(TriggerData data)
    {
        if (Holds(data, Settings.DisplayRequirements))
            Display();
    }

    protected override void OnInstall()
    {
        // An unfinished record in the profile stops automatic production, so that no second run is
        // started beside it.
        if (Profile.Get(Config.Reference, record => record.Status < TournamentStatus.Fulfill) is null
            && Settings.AutoProduce && Checker.Check(Settings.ProduceRequirements))
            Produce(null);

        TriggerManager.Bind(Settings.ProduceTriggers, Config, TryProduce);
    }

    protected override void OnProduce(bool initial)
    {
        // Prepare acts only on an Unknown run and Qualify only on an Initial one, so preparing has
        // to be tried first.
        if (Settings.AutoPrepare && Checker.Check(Settings.PrepareRequirements))
            Prepare();
        if (Settings.AutoQualify && Checker.Check(Settings.QualifyRequirements))
            Qualify();
        if (initial && Settings.AutoDisplay && Checker.Check(Settings.DisplayRequirements))
            Display();
    }

    protected override void OnProcessStart()
    {
        TriggerManager.Bind(Settings.PrepareTriggers, Model!, TryPrepare);
        TriggerManager.Bind(Settings.QualifyTriggers, Model!, TryQualify);
        TriggerManager.Bind(Settings.DisplayTriggers, Model!, TryDisplay);
    }

    protected override void OnProcessFinal()
    {
        if (Model is not { } model)
            return;
        TriggerManager.Unbind([.. Settings.PrepareTriggers, .. Settings.QualifyTriggers, .. Settings.DisplayTriggers], model);
    }

    protected override void OnDispose() => TriggerManager.Unbind(Settings.ProduceTriggers, Config);

    /// <summary>
    /// A fired trigger must meet its own requirements as well as the step's; the automatic way
    /// checks only the step's.
    /// </summary>
    private bool Holds(TriggerData data, IReadOnlyList<IRequirement> requirements) =>
        Checker.Check(data.Requirements) && Checker.Check(requirements);
}
