namespace Game.MiniGames.Plinko;

internal sealed class PlinkoStartWindowModel(PlinkoModel plinko, string prefab) : WindowModel(prefab)
{
    public const string Address = "plinko/PlinkoStartWindow";

    public PlinkoModel PlinkoModel => plinko;

    /// <summary>The player left with the start button, and expects the dig to open.</summary>
    public bool StartClicked { get; set; }
}
