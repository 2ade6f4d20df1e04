namespace Game.Museum;

/// <summary>The texts of a museum reward screen, and the view put into it.</summary>
internal sealed class RewardScreenInjectionData
{
    public string RootId { get; init; } = RewardScreen.ModuleRoot;

    public string Header { get; init; } = "";

    public string Notice { get; init; } = "";

    public string Footer { get; init; } = "";

    public required PrefabReference Prefab { get; init; }
}
