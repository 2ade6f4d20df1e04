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

    // The exit of the lane starts a round for the real ball alone, so it does not even sense the extra ones: a
    // thousand of them crossing it together would cost the world a thousand overlaps to weigh every step.
    public const int ExitLayer = 3;
}
