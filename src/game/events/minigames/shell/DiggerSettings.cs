namespace Game.MiniGames.Digger;

/// <summary>Which controller runs the event.</summary>
[JsonPolymorph]
internal abstract class DiggerSettings
{
    public abstract Type ControllerType { get; }
}
