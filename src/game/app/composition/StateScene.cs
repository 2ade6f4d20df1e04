using Game.CoreKernel.Gemlace.Controllers;

namespace Game;

/// <summary>The templates that the scenes of all states are made from.</summary>
internal static class StateScene
{
    /// <summary>The purple ground, under a camera of its own behind all others.</summary>
    [Template("app/BackdropScene")]
    public static Node Backdrop()
    {
        var camera = new Node("Backdrop camera").Add(new Camera { Depth = -10, LayerMask = 0, Background = Palette.BackdropBottom });
        var ground = new Node("Backdrop").Stretch().Add(new Backdrop { RaycastTarget = false });
        ground.Node.Add(new Marketing.BackgroundColorChanger { _renderer = ground });
        var canvas = new Node("Backdrop canvas", ground).Add(new Canvas { Camera = camera, TakesRaycasts = false });
        canvas.Node.Add<CanvasScaler>();
        return new Node("Scene", camera, canvas);
    }

    /// <summary>A scene's container, over its cameras, canvases and pool of views.</summary>
    /// <param name="installers">They run after the <see cref="SceneInstallers"/>.</param>
    /// <param name="content">Injected with the rest. A <see cref="ComponentBinding"/> in it offers components to the services.</param>
    public static Node Context(IReadOnlyList<IInstaller> installers, params ReadOnlySpan<Node> content)
    {
        var root = new Node("Context", [UIStage.Build(), .. content]);
        root.Add(new SceneContext { Installers = [.. SceneInstallers.Create(), .. installers] });
        root.Add<DiHook>();

        // Where items fly to when nothing on screen counts them.
        var landing = new Node("Default anchor").At(Anchor.LowerCenter, 0, 200);
        root.Find($"Stage/{UILayer.Overlay} canvas")!.With(landing.AddAnchor(AnchorManager.DEFAULT));
        return root;
    }

    [Template("app/CoreContext")]
    private static Node CoreContext()
    {
        var root = Context(CoreInstallers.Create());
        var camera = root.Find($"Stage/{UICanvas.CAMERA_GAMEPLAY}")!;
        // A unit of the camera's size a notch: a board fitted with cells of some thirty pixels takes five notches to the
        // deepest zoom, each a step the eye follows, where two units a notch reached it in three.
        camera.Add(new ComponentBinding { Components = [camera.Add(new CameraController { _wheelScrollMultiplier = 1 })] });
        return root;
    }

    [Template("app/EmptyContext")]
    private static Node EmptyContext() => Context([new EmptyInstaller()]);
}
