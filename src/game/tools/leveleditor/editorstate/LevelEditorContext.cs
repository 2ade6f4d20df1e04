using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.LevelEditor;

/// <summary>The editor scene's container: the editor state's services, then the board editor's, over a board camera that pans and zooms.</summary>
internal static class LevelEditorContext
{
    public const string Address = "leveleditor/LevelEditorContext";

    [Template(Address)]
    private static Node Build()
    {
        var installers = new IInstaller[]
        {
            new LevelEditorInstaller(),
            new EditorStateInstaller(Assets.Single<ViewConfig>(), Assets.Get<LevelEditorSettings>(LevelEditorSettings.Address),
                Assets.Single<Game.CoreKernel.Gemlace.Configs.AudioConfig>()),
        };
        var root = StateScene.Context(installers);
        var camera = root.Find($"Stage/{UICanvas.CAMERA_GAMEPLAY}")!;
        camera.Add(new ComponentBinding { Components = [camera.Add(new CameraController { _wheelScrollMultiplier = 2 })] });
        return root;
    }
}
