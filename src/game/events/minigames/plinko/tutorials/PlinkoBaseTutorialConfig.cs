using Game.Tutorials;

namespace Game.MiniGames.Plinko;

/// <summary>What every lesson of the board is configured with: its triggers, and the script it runs.</summary>
internal abstract class PlinkoBaseTutorialConfig : TutorialScriptConfig;
