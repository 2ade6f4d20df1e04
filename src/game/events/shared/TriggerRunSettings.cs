namespace Game.Events;

/// <summary>
/// When an event's runs are produced, prepared and displayed: at once, or when a named trigger fires, and only while
/// the matching requirements pass. The season pass and the tournaments read the same fields from their settings; a
/// tournament adds its qualifying step.
/// </summary>
internal abstract class TriggerRunSettings
{
    internal bool _autoProduce = true;
    internal bool _autoPrepare = true;
    internal bool _autoDisplay = true;
    internal List<TriggerData> _produceTriggers = [];
    internal List<TriggerData> _prepareTriggers = [];
    internal List<TriggerData> _displayTriggers = [];
    internal List<IRequirement> _produceRequirements = [];
    internal List<IRequirement> _prepareRequirements = [];
    internal List<IRequirement> _qualifyRequirements = [];
    internal List<IRequirement> _displayRequirements = [];

    public bool AutoProduce => _autoProduce;

    public bool AutoPrepare => _autoPrepare;

    public bool AutoDisplay => _autoDisplay;

    public IReadOnlyList<TriggerData> ProduceTriggers => _produceTriggers;

    public IReadOnlyList<TriggerData> PrepareTriggers => _prepareTriggers;

    public IReadOnlyList<TriggerData> DisplayTriggers => _displayTriggers;

    public IReadOnlyList<IRequirement> ProduceRequirements => _produceRequirements;

    public IReadOnlyList<IRequirement> PrepareRequirements => _prepareRequirements;

    /// <summary>Asked only where a run has a qualifying step; the season pass carries it for the configuration's readers.</summary>
    public IReadOnlyList<IRequirement> QualifyRequirements => _qualifyRequirements;

    public IReadOnlyList<IRequirement> DisplayRequirements => _displayRequirements;

    /// <summary>The controller that runs the event.</summary>
    public abstract Type ControllerType { get; }
}
