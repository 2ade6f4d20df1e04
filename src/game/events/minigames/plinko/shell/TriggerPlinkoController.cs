namespace Game.MiniGames.Plinko;

/// <summary>Runs a Plinko event on the triggers and requirements of its settings.</summary>
internal sealed class TriggerPlinkoController(PlinkoProfile profile, PlinkoConfig config, MiniGameParams gameParams)
    : TriggerMiniGameController<PlinkoModel, PlinkoRecord>(profile, config, gameParams);
