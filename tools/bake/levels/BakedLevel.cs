namespace Gemlace.Bake;

/// <summary>A picture dealt into a board that the solver has won in <paramref name="Moves"/>.</summary>
internal sealed record BakedLevel(Picture Picture, BoardConfig Board, int Moves)
{
    public LevelDesign Design => Picture.Design;

    // The third star asks for play close to the solver's, and each band is narrow enough that the bar, which loses a
    // third of its length over each, is seen to drain with every move: with more room, a first player won three stars
    // every time while being told that fewer moves earn more.
    public int Moves3Stars => (int)Math.Ceiling(Moves * 1.15 * Guesswork) + 2;

    public int Moves2Stars => (int)Math.Ceiling(Moves * 1.5 * Guesswork) + 4;

    /// <summary>Five seconds a move and some to look around, in whole half minutes.</summary>
    public int TimeLimit => (int)Math.Ceiling((Moves * 5 + 45) / 30.0) * 30;

    // The solver sees through unknown diamonds, and a player doesn't.
    private double Guesswork => Design.Is(LevelKind.UnknownDiamonds) ? 1.15 : 1;
}
