using Game.Events;

namespace Game.MiniGames;

/// <summary>Which controller runs the event, and when its instances are produced, activated and shown.</summary>
[JsonPolymorph]
internal abstract class MiniGameSettings : TriggerRunSettings;
