namespace Gemlace.Bake;

/// <summary>A picture dealt into a board that the solver has won in <paramref name="Moves"/>.</summary>
internal sealed record BakedLevel(Picture Picture, BoardConfig Board, int Moves)
{
    public LevelDesign Design => Picture.Design;

    public int Moves3Stars => (int)Math.Ceiling(Moves * 1.35 * Guesswork) + 3;

    public int Moves2Stars => (int)Math.Ceiling(Moves * 1.9 * Guesswork) + 5;

    /// <summary>Five seconds a move and some to look around, in whole half minutes.</summary>
    public int TimeLimit => (int)Math.Ceiling((Moves * 5 + 45) / 30.0) * 30;

    // The solver sees through unknown diamonds, and a player doesn't.
    private double Guesswork => Design.Is(LevelKind.UnknownDiamonds) ? 1.15 : 1;
}
