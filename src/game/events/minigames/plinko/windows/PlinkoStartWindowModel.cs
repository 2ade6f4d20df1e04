/*
 * Hands the Plinko model to the intro window under its own type.
 */
namespace Game.MiniGames.Plinko;

internal sealed class PlinkoStartWindowModel(PlinkoModel plinko, string prefab) : MiniGameIntroWindowModel(plinko, prefab)
{
    public const string Address = "plinko/PlinkoStartWindow";

    public PlinkoModel PlinkoModel => plinko;
}
