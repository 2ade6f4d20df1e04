/*
 * Drives a mini-game from triggers: each trigger entry of the settings is bound to a Try method,
 * which acts only when the entry's own requirements and the settings' requirements for that step
 * both hold. OnInstall binds the produce triggers to the config and OnDispose takes them back,
 * while OnProcessStart binds the prepare and display triggers to the model and OnProcessFinal
 * takes them back. The Auto flags run the same steps without a trigger, at install and on
 * production.
 */
namespace Game.MiniGames;

/// <summary>Produces, activates and shows the event on the triggers and requirements of its settings.</summary>
internal class TriggerMiniGameController<TModel, TRecord>(MiniGameProfile<TRecord> profile, IMiniGameConfig config, MiniGameParams gameParams)
    : MiniGameController<TModel, TRecord>(profile, config, gameParams)
    where TModel : class, IMiniGameModel
    where TRecord : class, IMiniGameRecord
{
    [Inject] private TriggerManager _triggerManager = null!;
    [Inject(Optional = true)] private RequirementChecker? _checker;

    // Kept past the disposal, so that the bindings can still be taken back.
    private readonly MiniGameSettings _settings = config.Settings;
    private readonly IMiniGameConfig _bindingTarget = config;

    /// <summary>
    /// Throws when the settings are of another type, whereas TryProduce tests the type itself and
    /// only logs a warning.
    /// </summary>
    public TriggerMiniGameSettings Settings => _settings as TriggerMiniGameSettings
        ?? throw new ArgumentException($"{Kind.Tag} Trigger{Kind.Name}Settings expected, but {_settings} found!");

    public void TryProduce(TriggerData data)
    {
        if (IsDisposed)
            return;

        if (_settings is not TriggerMiniGameSettings settings)
        {
            Log.Warning($"{Kind.TriggerTag} Invalid settings type: expected Trigger{Kind.Name}Settings, got {_settings?.GetType().Name ?? "null"}");
            return;
        }

        if (_checker is null)
        {
            Log.Warning($"{Kind.TriggerTag} RequirementChecker is null.");
            return;
        }

        if (_checker.Check(data.Requirements) && _checker.Check(settings.ProduceRequirements))
            Produce(null);
    }

    public void TryPrepare(TriggerData data)
    {
        if (!IsDisposed && Holds(data.Requirements) && Holds(Settings.PrepareRequirements))
            Activate();
    }

    public void TryDisplay(TriggerData data)
    {
        if (!IsDisposed && Holds(data.Requirements) && Holds(Settings.DisplayRequirements))
            Display();
    }

    protected override void OnInstall()
    {
        var settings = Settings;
        // A live record means an event already exists, so only its absence lets AutoProduce make
        // one; the triggers are bound in either case.
        if (LiveRecord() is null && settings.AutoProduce && Holds(settings.ProduceRequirements))
            Produce(null);

        foreach (var entry in settings.ProduceTriggers)
            _triggerManager.Bind(entry.Trigger, _bindingTarget, () => TryProduce(entry));
    }

    protected override void OnProduce(bool initial)
    {
        base.OnProduce(initial);
        var settings = Settings;
        if (settings.AutoPrepare && Holds(settings.PrepareRequirements))
            Activate();
        // Opens by itself only on the initial production, while AutoPrepare above applies to later
        // ones too.
        if (settings.AutoDisplay && Holds(settings.DisplayRequirements) && initial)
            Display();
    }

    protected override void OnProcessStart()
    {
        // The model is the binding target here, so these bindings can be removed without touching
        // the produce triggers held under the config.
        var model = Model!;
        foreach (var entry in Settings.PrepareTriggers)
            _triggerManager.Bind(entry.Trigger, model, () => TryPrepare(entry));
        foreach (var entry in Settings.DisplayTriggers)
            _triggerManager.Bind(entry.Trigger, model, () => TryDisplay(entry));
    }

    protected override void OnProcessFinal()
    {
        if (Model is not { } model)
            return;

        foreach (var entry in Settings.PrepareTriggers)
            _triggerManager.Unbind(entry.Trigger, model);
        foreach (var entry in Settings.DisplayTriggers)
            _triggerManager.Unbind(entry.Trigger, model);
    }

    protected override void OnDispose()
    {
        foreach (var entry in Settings.ProduceTriggers)
            _triggerManager.Unbind(entry.Trigger, _bindingTarget);
    }

    /// <summary>
    /// Without a checker nothing holds, not even an empty list.
    /// </summary>
    private bool Holds(IReadOnlyList<IRequirement> requirements) => _checker?.Check(requirements) ?? false;
}
