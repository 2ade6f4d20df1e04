using Game.CoreKernel.Gemlace.LevelEditor.UndoController;
using Game.Gameplay;

namespace Game.LevelEditor;

/// <summary>The editor state's own services: its context and controller, the context menus, the level source and the undo history.</summary>
internal sealed class LevelEditorInstaller : IInstaller
{
    [Inject] public IGameStateHolder Holder { get; set; } = null!;

    public void InstallBindings(Container container)
    {
        var context = container.Bind<LevelEditorStateContext>().WithInterfaces();
        if (Holder.Params is LevelEditorStateParams parameters)
            context.WithArguments(parameters);
        container.Bind<LevelEditorStateController>().WithInterfaces();
        container.Bind<LevelEditorContextMenuController>().WithInterfaces().Eager();
        container.Bind<LevelToolkitSource>().BehindInterfaces();
        container.Bind<UndoManager>().WithInterfaces().Eager();
    }
}
