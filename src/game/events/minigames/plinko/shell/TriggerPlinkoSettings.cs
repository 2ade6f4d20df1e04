namespace Game.MiniGames.Plinko;

/// <summary>The triggers and requirements of a Plinko event, under the name its configuration files give them.</summary>
[JsonPolymorph]
internal sealed class TriggerPlinkoSettings : TriggerMiniGameSettings
{
    public override Type ControllerType => typeof(TriggerPlinkoController);
}
