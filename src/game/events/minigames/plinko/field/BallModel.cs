namespace Game.MiniGames.Plinko;

/// <summary>A ball.</summary>
internal sealed class BallModel : IPlinkoModel
{
    public const string BallTag = "ball";
    public const string DebugTag = "debug_ball";

    // The developer's extra balls pass through each other and the real one: each lands as a ball alone would, and a
    // thousand of them never pile into one heap at the seat.
    public const int BallLayer = 1;
    public const int DebugLayer = 2;
}
