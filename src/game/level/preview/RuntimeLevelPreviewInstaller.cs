/*
 * Registers the preview generator and the sprite provider that draws with it. Both assets are
 * looked up before anything is bound, so a missing one is logged and leaves the container without
 * any of these bindings.
 */
namespace Game.Levels;

internal sealed class RuntimeLevelPreviewInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        if (Assets.Find<LevelPreviewSpritesConfig>("level/LevelPreviewSpritesConfig") is not { } sprites)
        {
            Log.Error("[RuntimeLevelPreviewInstaller] LevelPreviewSpritesConfig was not found in Resources");
            return;
        }

        if (PreviewGenerator.Instance is not { } generator)
        {
            Log.Error("[RuntimeLevelPreviewInstaller] PreviewGenerator was not found in Resources");
            return;
        }

        container.BindInstance(sprites);
        container.BindInstance(generator).AlsoAs<IPreviewGenerator>();
        container.Bind<RuntimeLevelPreviewSpriteProvider>().WithInterfaces().Eager();
    }
}
