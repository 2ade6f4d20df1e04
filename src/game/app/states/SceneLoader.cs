namespace Core.States;

internal static class SceneLoader
{
    /// <summary>Makes a template the only scene: every root that is not kept is destroyed.</summary>
    public static async Task Load(AssetReference scene)
    {
        using var handle = Assets.LoadAsync<Template>(scene);
        var root = (await handle).Build();
        Scene.Load(root.Name, root);
    }
}
