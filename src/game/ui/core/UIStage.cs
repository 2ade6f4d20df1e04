namespace Core.UI;

/// <summary>What every scene needs to show views: both cameras, a canvas for each layer, and the pool.</summary>
internal static class UIStage
{
    /// <summary>A child for the scene's root. It binds the cameras under <see cref="UICanvas"/>'s two ids.</summary>
    public static Node Build()
    {
        var uiMask = Camera.MaskOf((int)UILayer.UI, (int)UILayer.Overlay);
        var gameplay = BoundCamera(UICanvas.CAMERA_GAMEPLAY, new Camera { LayerMask = ~uiMask });
        var ui = BoundCamera(UICanvas.CAMERA_UI, new Camera { LayerMask = uiMask, Depth = 10 });
        ui.Node.Add(new CameraUI { _camera = ui });

        UICanvas[] canvases =
        [
            LayerCanvas(UILayer.Gameplay, UISortingLayer.Foreground),
            LayerCanvas(UILayer.UI, UISortingLayer.UI),
            LayerCanvas(UILayer.Overlay, UISortingLayer.UIOverlay),
        ];
        var notchSwitch = new Node("Notch switch").Add(new SafeAreaTest { _testKey = Key.F7 });
        return new Node("Stage", [gameplay, ui, .. canvases, notchSwitch]).Add(new UIPool { _canvases = canvases });
    }

    /// <summary>A root canvas that finds its layer's camera when it is injected.</summary>
    public static UICanvas LayerCanvas(UILayer layer, string sortingLayer)
    {
        var node = new Node($"{layer} canvas") { Layer = (int)layer };
        var canvas = node.Add(new Canvas { SortingLayer = sortingLayer });
        node.Add<CanvasScaler>();
        return node.Add(new UICanvas { _canvas = canvas });
    }

    private static Camera BoundCamera(string id, Camera camera)
    {
        var node = new Node(id);
        node.Add(new ComponentBinding { Components = [node.Add(camera)], Identifier = id });
        return camera;
    }
}
