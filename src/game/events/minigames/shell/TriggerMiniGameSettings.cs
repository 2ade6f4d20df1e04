namespace Game.MiniGames;

/// <summary>The settings of a mini-game run by its trigger controller: each game names its own controller.</summary>
internal abstract class TriggerMiniGameSettings : MiniGameSettings;
