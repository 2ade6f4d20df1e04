namespace Game.MiniGames.Digger;

/// <summary>An ornament of the showcase, between the frames.</summary>
internal sealed class DiggerFieldDecorConfig
{
    public Position2Int Size { get; init; }

    public Position2Int FramePosition { get; init; }

    public DiggerDecorAngle Angle { get; init; }

    public Sprite? Sprite { get; init; }
}
