namespace Core.States;

/// <summary>What the two loading screens' templates share.</summary>
internal static class LoadingScreenParts
{
    private const int UnderOverlayViews = -1;

    /// <summary>A root canvas that covers the whole window. Until it is given a camera it lies over all that cameras draw.</summary>
    public static Node Screen(string name, params ReadOnlySpan<Node> content)
    {
        var trim = new Node("Lace").Band(Anchor.UpperCenter, 126).Add(new LoadingBackgroundImage
        {
            Sprite = Art.Get("app/art/lace-trim"),
            Type = ImageType.Tiled,
            Color = Color.White.WithAlpha(0.16f),
        });
        var root = new Node(name, Kit.Backdrop(), trim, Kit.Portrait(content)) { Layer = (int)UILayer.Overlay };
        root.SortedOn(UISortingLayer.UIOverlay, UnderOverlayViews);
        root.Add<CanvasScaler>();
        root.Add<CanvasGroup>();
        return root;
    }
}
