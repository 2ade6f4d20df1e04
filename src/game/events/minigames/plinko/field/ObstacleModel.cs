namespace Game.MiniGames.Plinko;

/// <summary>A piece of the frame. The exit of the launch lane is one too: crossing it starts a round.</summary>
internal sealed class ObstacleModel : IPlinkoModel
{
    public bool IsExitTrigger { get; init; }
}
