namespace Game.Battlepass;

/// <summary>Names the controller that runs the pass, and holds its settings.</summary>
internal abstract class BattlepassSettings
{
    public abstract Type ControllerType { get; }
}
