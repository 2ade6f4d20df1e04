/*
 * Drives one offer from trigger to trigger. OnInstall may produce it at once and binds the produce
 * triggers to the config, where they stay until OnDispose. While a model is processing,
 * OnProcessStart binds the display, success and failure triggers to that model, and OnProcessFinal
 * removes them. Each trigger passes through Holds before it acts. Producing and displaying then
 * either run immediately or join a queue, depending on the source.
 */
namespace Game.Offers;

/// <summary>Produces, shows and ends an offer on the triggers that its settings name.</summary>
internal class TriggerOfferController(OfferConfig config, OfferParams offerParams) : OfferController(config, offerParams)
{
    private const string AutoProduceSource = "AutoProduce";

    public TriggerOfferSettings Settings => RequireSettings<TriggerOfferSettings>();

    [Inject]
    protected TriggerManager TriggerManager { get; private set; } = null!;

    [Inject]
    protected RequirementChecker Checker { get; private set; } = null!;

    public override bool TryProduce(string context)
    {
        if (IsDisposed)
            return false;

        // The same context produces when there is no model and displays when there is one.
        var triggers = Model is null ? Settings.ProduceTriggers : Settings.DisplayTriggers;
        // Just the first entry with this trigger is tried: if its requirements fail, a second
        // entry for the same trigger is not considered and the result is false.
        return triggers.FirstOrDefault(entry => entry.Trigger == context) is { } match
            && (Model is null ? ProduceOn(match) : DisplayOn(match));
    }

    public override bool CanProduce() => base.CanProduce() && Checker.Check(Settings.ProduceRequirements);

    public override bool CanDisplay() => base.CanDisplay() && Checker.Check(Settings.DisplayRequirements);

    public override void ExecuteProduce(string source)
    {
        if (WaitsItsTurn(source))
            EnqueueProduce(source);
        else
            base.ExecuteProduce(source);
    }

    protected virtual void ExecuteAutomaticDisplay(string source, Func<bool>? isTriggerValid)
    {
        // The validity check goes along only when the display is queued, since a direct display
        // follows right after Holds has passed.
        if (WaitsItsTurn(source) || Model is IOfferAutoDisplayPriority)
            EnqueueDisplay(source, isTriggerValid);
        else
            ExecuteDisplay(source);
    }

    protected override void OnInstall()
    {
        // A saved record that is still unfulfilled blocks this, so a restart does not produce a
        // second offer beside a running one. A fulfilled record does not block it.
        if (Settings.AutoProduce
            && Profile.Get(Config.Reference, record => !record.IsFulfill) is null
            && Checker.Check(Settings.ProduceRequirements))
            ExecuteProduce(AutoProduceSource);

        TriggerManager.Bind(Settings.ProduceTriggers, Config, entry => ProduceOn(entry));
    }

    protected override void OnProduce(string source, bool initial)
    {
        // A display timestamp of 0 or less means the window has never been shown, so an offer
        // already seen does not open by itself again.
        if (!Settings.AutoDisplay || Model is not { Record.DisplayTimestamp: <= 0 })
            return;

        // The ad's reward waits for this window.
        if (initial && source == AdvertOfferContext.AdvertRewardedWatched)
            ExecuteDisplay(source);
        else
            EnqueueDisplay(source);
    }

    protected override void OnProcessStart()
    {
        // Bound to the model rather than the config, so these can be removed when this run ends
        // while the produce triggers stay.
        TriggerManager.Bind(Settings.DisplayTriggers, Model!, entry => DisplayOn(entry));
        TriggerManager.Bind(Settings.SuccessTriggers, Model!, entry => FulfillOn(entry, Settings.SuccessRequirements, OfferStatus.Success));
        TriggerManager.Bind(Settings.FailureTriggers, Model!, entry => FulfillOn(entry, Settings.FailureRequirements, OfferStatus.Failure));
        if (Settings.AutoDisplay)
            TriggerManager.Bind(nameof(GameStateChangedTrigger), Model!, RetryFirstDisplay);
    }

    protected override void OnProcessFinal()
    {
        // Needs Model to be still set, because it is the key under which these triggers were
        // bound.
        TriggerManager.Unbind([.. Settings.DisplayTriggers, .. Settings.SuccessTriggers, .. Settings.FailureTriggers], Model!);
        TriggerManager.Unbind(nameof(GameStateChangedTrigger), Model!);
    }

    protected override void OnDispose() => TriggerManager.Unbind(Settings.ProduceTriggers, Config);

    // On entering a screen much else wants to be shown, and the queue's priorities decide.
    private static bool WaitsItsTurn(string source) => source is nameof(ApplicationStartedTrigger) or nameof(GameStateChangedTrigger);

    // A visit brings one window unasked, so a new offer's first window may lose its turn, as to the day's gifts on the
    // day's first visit; it comes at a later visit rather than waiting for the next launch, by which it may be over.
    private void RetryFirstDisplay()
    {
        // Checked again on each game state change, and stops queueing once the first display has
        // set the timestamp.
        if (!IsDisposed && Model is { IsFulfill: false, IsDispose: false, Record.DisplayTimestamp: <= 0 } && CanDisplay())
            EnqueueDisplay(nameof(GameStateChangedTrigger));
    }

    private bool ProduceOn(TriggerData entry)
    {
        if (!Holds(entry, Settings.ProduceRequirements))
            return false;

        ExecuteProduce(entry.Trigger);
        return true;
    }

    private bool DisplayOn(TriggerData entry)
    {
        if (!Holds(entry, Settings.DisplayRequirements))
            return false;

        // Lets the queue check the entry's own requirements again, as they may have changed while
        // the display waited.
        ExecuteAutomaticDisplay(entry.Trigger, () => Checker.Check(entry.Requirements));
        return true;
    }

    private void FulfillOn(TriggerData entry, IReadOnlyList<IRequirement> requirements, OfferStatus status)
    {
        // Without a model there is nothing to end, so the trigger is ignored.
        if (Model is { } offer && Holds(entry, requirements))
            offer.Fulfill(status, entry.Trigger);
    }

    /// <summary>
    /// The entry's own requirements and the shared list must both pass, and a disposed controller
    /// refuses everything.
    /// </summary>
    private bool Holds(TriggerData entry, IReadOnlyList<IRequirement> requirements) =>
        !IsDisposed && Checker.Check(entry.Requirements) && Checker.Check(requirements);
}
