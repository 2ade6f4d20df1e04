namespace Game.Battlepass;

/// <summary>Runs the pass through the controller that produces, activates and displays its runs on the settings' triggers.</summary>
internal sealed class TriggerBattlepassSettings : BattlepassSettings
{
    public override Type ControllerType => typeof(TriggerBattlepassController);
}
