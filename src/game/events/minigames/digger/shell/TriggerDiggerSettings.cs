namespace Game.MiniGames.Digger;

/// <summary>The triggers and requirements of a Digger event, under the name its configuration files give them.</summary>
[JsonPolymorph]
internal sealed class TriggerDiggerSettings : TriggerMiniGameSettings
{
    public override Type ControllerType => typeof(TriggerDiggerController);
}
