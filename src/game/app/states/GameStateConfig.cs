namespace Core.States;

/// <summary>What a game state is made of. Every asset of this class is bound in the project container.</summary>
internal sealed class GameStateConfig : DataAsset
{
    /// <summary>The simple name of the state's class.</summary>
    public required string StateName { get; init; }

    public List<AssetReference> AudioConfigs { get; init; } = [];

    /// <summary>The template of the scenery, which is loaded as the only scene and not injected.</summary>
    public required PrefabReference Scene { get; init; }

    /// <summary>The template that holds the scene's container, its installers and whatever they inject.</summary>
    public required PrefabReference SceneContext { get; init; }

    public required PrefabReference HUD { get; init; }
}
