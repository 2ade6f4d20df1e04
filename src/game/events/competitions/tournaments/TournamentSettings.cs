using Game.Events;

namespace Game.Tournaments;

/// <summary>Names the controller that runs the tournament, and holds when its runs are produced, prepared and displayed.</summary>
internal abstract class TournamentSettings : TriggerRunSettings;
