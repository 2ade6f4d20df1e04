namespace Core.States;

/// <summary>What the two loading screens' templates share.</summary>
internal static class LoadingScreenParts
{
    private const int UnderOverlayViews = -1;

    /// <summary>A root canvas that covers the whole window. Until it is given a camera it lies over all that cameras draw.</summary>
    public static Node Screen(string name, params ReadOnlySpan<Node> content)
    {
        var root = new Node(name, Kit.Backdrop(), Kit.Portrait(content)) { Layer = (int)UILayer.Overlay };
        root.SortedOn(UISortingLayer.UIOverlay, UnderOverlayViews);
        root.Add<CanvasScaler>();
        root.Add<CanvasGroup>();
        return root;
    }
}
