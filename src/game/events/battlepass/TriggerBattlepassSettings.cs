namespace Game.Battlepass;

/// <summary>When a pass's runs are produced, activated and displayed: at once, or when a named trigger fires.</summary>
internal sealed class TriggerBattlepassSettings : BattlepassSettings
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

    /// <summary>Carried for the configuration's readers; the controller does not ask it.</summary>
    public IReadOnlyList<IRequirement> QualifyRequirements => _qualifyRequirements;

    public IReadOnlyList<IRequirement> DisplayRequirements => _displayRequirements;

    public override Type ControllerType => typeof(TriggerBattlepassController);
}
