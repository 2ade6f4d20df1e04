/*
 * Carries the board's model and the trigger that opened the main window, both fixed at
 * construction.
 */
namespace Game.MiniGames.Plinko;

internal sealed class PlinkoMainWindowModel(PlinkoModel plinko, string prefab, string source) : WindowModel(prefab)
{
    public const string Address = "plinko/PlinkoMainWindow";

    public PlinkoModel PlinkoModel => plinko;

    /// <summary>"auto", "intro" or "user".</summary>
    public string Source => source;
}
