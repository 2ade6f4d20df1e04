using Newtonsoft.Json;

namespace Game.Tournaments;

/// <summary>Adds the qualifying step to when a tournament's runs are produced, prepared and displayed.</summary>
internal class TriggerTournamentSettings : TournamentSettings
{
    [JsonProperty("AutoQualify", DefaultValueHandling = DefaultValueHandling.Include)] internal bool _autoQualify = true;
    [JsonProperty("QualifyTriggers")] internal List<TriggerData> _qualifyTriggers = [];

    public bool AutoQualify => _autoQualify;

    public IReadOnlyList<TriggerData> QualifyTriggers => _qualifyTriggers;

    public override Type ControllerType => typeof(TriggerTournamentController);
}
