namespace Game.MiniGames.Plinko;

/// <summary>The plunger; while off it takes no new pull.</summary>
internal sealed class PlungerLauncherModel : IPlinkoModel
{
    public bool IsEnabled { get; set; } = true;
}
