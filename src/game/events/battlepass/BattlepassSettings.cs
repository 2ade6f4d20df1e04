using Game.Events;

namespace Game.Battlepass;

/// <summary>Names the controller that runs the pass, and holds when its runs are produced, activated and displayed.</summary>
internal abstract class BattlepassSettings : TriggerRunSettings;
