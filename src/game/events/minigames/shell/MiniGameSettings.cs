namespace Game.MiniGames;

/// <summary>Which controller runs the event.</summary>
[JsonPolymorph]
internal abstract class MiniGameSettings
{
    public abstract Type ControllerType { get; }
}
