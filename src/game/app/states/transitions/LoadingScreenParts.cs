namespace Core.States;

/// <summary>What the two loading screens' templates share.</summary>
internal static class LoadingScreenParts
{
    private const int AboveEverything = 1000;

    /// <summary>A root canvas that covers the whole window, whichever scene is behind it.</summary>
    public static Node Screen(string name, params ReadOnlySpan<Node> content)
    {
        var root = new Node(name, Kit.Backdrop(), Kit.Portrait(content)) { Layer = (int)UILayer.Overlay };
        root.Add(new Canvas
        {
            Camera = CameraUI.Instance?.Camera,
            OverrideSorting = true,
            SortingLayer = UISortingLayer.UIOverlay,
            SortingOrder = AboveEverything,
        });
        root.Add<CanvasScaler>();
        root.Add<CanvasGroup>();
        return root;
    }
}
