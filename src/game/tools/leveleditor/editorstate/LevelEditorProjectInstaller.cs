namespace Game.LevelEditor;

/// <summary>The editor's way in, in developer builds only: its button in the developer console.</summary>
internal sealed class LevelEditorProjectInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        if (Constants.Admin)
            container.Bind<LevelEditorAdminController>().BehindInterfaces();
    }
}
