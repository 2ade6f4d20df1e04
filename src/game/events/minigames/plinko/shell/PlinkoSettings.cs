namespace Game.MiniGames.Plinko;

/// <summary>Which controller runs the event.</summary>
[JsonPolymorph]
internal abstract class PlinkoSettings
{
    public abstract Type ControllerType { get; }
}
