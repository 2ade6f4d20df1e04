namespace Game.RateUs;

internal sealed class TechSupportWindowModel(string prefab, string source) : WindowModel(prefab)
{
    public const string Address = "device/TechSupportWindow";

    public string Source => source;

    /// <summary>The conversation with the agents that the window opened, if any: the level's way on waits for it too.</summary>
    public Task Desk { get; set; } = Task.CompletedTask;
}
