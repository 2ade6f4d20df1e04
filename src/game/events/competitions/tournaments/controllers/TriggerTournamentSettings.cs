namespace Game.Tournaments;

/// <summary>When a tournament's runs are produced, prepared, qualified and displayed: at once, or on triggers.</summary>
internal class TriggerTournamentSettings : TournamentSettings
{
    internal bool _autoProduce = true;
    internal bool _autoPrepare = true;
    internal bool _autoQualify = true;
    internal bool _autoDisplay = true;
    internal List<TriggerData> _produceTriggers = [];
    internal List<TriggerData> _prepareTriggers = [];
    internal List<TriggerData> _qualifyTriggers = [];
    internal List<TriggerData> _displayTriggers = [];
    internal List<IRequirement> _produceRequirements = [];
    internal List<IRequirement> _prepareRequirements = [];
    internal List<IRequirement> _qualifyRequirements = [];
    internal List<IRequirement> _displayRequirements = [];

    public bool AutoProduce => _autoProduce;

    public bool AutoPrepare => _autoPrepare;

    public bool AutoQualify => _autoQualify;

    public bool AutoDisplay => _autoDisplay;

    public IReadOnlyList<TriggerData> ProduceTriggers => _produceTriggers;

    public IReadOnlyList<TriggerData> PrepareTriggers => _prepareTriggers;

    public IReadOnlyList<TriggerData> QualifyTriggers => _qualifyTriggers;

    public IReadOnlyList<TriggerData> DisplayTriggers => _displayTriggers;

    public IReadOnlyList<IRequirement> ProduceRequirements => _produceRequirements;

    public IReadOnlyList<IRequirement> PrepareRequirements => _prepareRequirements;

    public IReadOnlyList<IRequirement> QualifyRequirements => _qualifyRequirements;

    public IReadOnlyList<IRequirement> DisplayRequirements => _displayRequirements;

    public override Type ControllerType => typeof(TriggerTournamentController);
}
