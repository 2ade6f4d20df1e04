namespace Game.MiniGames.Digger;

/// <summary>Runs a Digger event on the triggers and requirements of its settings.</summary>
internal sealed class TriggerDiggerController(DiggerProfile profile, DiggerConfig config, MiniGameParams gameParams)
    : TriggerMiniGameController<DiggerModel, DiggerRecord>(profile, config, gameParams);
