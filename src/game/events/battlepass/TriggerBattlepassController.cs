/*
 * Gives each step of a run two ways to happen: automatically, when its Auto flag is set and its
 * requirements hold, or through a trigger bound to the matching Try method. Produce triggers are
 * bound to the configuration from install to dispose, because they must work while there is no
 * run. Prepare and display triggers are bound to the model, and only while its run is being
 * processed.
 */
namespace Game.Battlepass;

/// <summary>Produces, activates and displays runs as its settings say: at once, or when a named trigger fires.</summary>
internal sealed class TriggerBattlepassController(BattlepassProfile profile, BattlepassConfig config, BattlepassParams battlepassParams)
    : BattlepassController(profile, config, battlepassParams)
{
    [Inject] private TriggerManager TriggerManager { get; set; } = null!;

    [Inject] private RequirementChecker Checker { get; set; } = null!;

    /// <summary>
    /// Throws after disposal too, since Config is null by then; code that may run that late checks
    /// IsDisposed first.
    /// </summary>
    public TriggerBattlepassSettings Settings => Config?.Settings as TriggerBattlepassSettings
        ?? throw new ArgumentException($"[Battlepass] {nameof(TriggerBattlepassSettings)} expected, but {Config?.Settings} found!");

    public void TryProduce(TriggerData data)
    {
        if (Holds(data, settings => settings.ProduceRequirements))
            Produce(null);
    }

    public void TryPrepare(TriggerData data)
    {
        if (Holds(data, settings => settings.PrepareRequirements))
            Activate();
    }

    public void TryDisplay(TriggerData data)
    {
        if (Holds(data, settings => settings.DisplayRequirements))
            Display();
    }

    protected override void OnInstall()
    {
        var settings = Settings;
        // An unfinished record in the profile means that there is a run to continue, so no second
        // one is produced.
        if (Profile.Get(Config!.Reference, record => record.Status < BattlepassStatus.Fulfill) is null
            && settings.AutoProduce && Checker.Check(settings.ProduceRequirements))
            Produce(null);

        TriggerManager.Bind(settings.ProduceTriggers, Config!, TryProduce);
    }

    protected override void OnProduce(bool initial)
    {
        if (IsDisposed)
            return;
        var settings = Settings;
        // Activate acts only on an Unknown run, so one already under way is left as it is.
        if (settings.AutoPrepare && Checker.Check(settings.PrepareRequirements))
            Activate();
        // Activation is tried on every call, but display only when initial is true.
        if (initial && settings.AutoDisplay && Checker.Check(settings.DisplayRequirements))
            Display();
    }

    protected override void OnProcessStart()
    {
        TriggerManager.Bind(Settings.PrepareTriggers, Model!, TryPrepare);
        TriggerManager.Bind(Settings.DisplayTriggers, Model!, TryDisplay);
    }

    protected override void OnProcessFinal()
    {
        // After disposal there are no settings to read, and OnDispose has already removed these
        // bindings.
        if (Model is not { } model || IsDisposed)
            return;
        TriggerManager.Unbind(Settings.PrepareTriggers, model);
        TriggerManager.Unbind(Settings.DisplayTriggers, model);
    }

    protected override void OnDispose()
    {
        // Needs the configuration, so it has to run before OnDisposed clears it.
        TriggerManager.Unbind(Settings.ProduceTriggers, Config!);
        // A run cut short by disposal may still have its triggers bound.
        if (Model is { } model)
        {
            TriggerManager.Unbind(Settings.PrepareTriggers, model);
            TriggerManager.Unbind(Settings.DisplayTriggers, model);
        }
    }

    // A reaction that took its turn in the queue may come after the controller was disposed, when there are no settings
    // left to read.
    private bool Holds(TriggerData data, Func<TriggerBattlepassSettings, IReadOnlyList<IRequirement>> requirements) =>
        !IsDisposed && Checker.Check(data.Requirements) && Checker.Check(requirements(Settings));
}
