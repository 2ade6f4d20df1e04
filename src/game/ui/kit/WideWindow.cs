namespace Core.UI;

/// <summary>How a page laid out in the portrait column takes a window wide enough to stand in columns side by side.</summary>
internal static class WideWindow
{
    /// <summary>Whether the window is at least <paramref name="wideFrom"/> wide and wider than it is tall.</summary>
    public static bool Holds(Node window, float wideFrom) => window.Width >= wideFrom && window.Width > window.Height;

    /// <summary>Spreads the node past the portrait column over the window's whole width while wide, and back in after.</summary>
    public static void Spread(Node node, Node window, bool wide)
    {
        var spread = wide ? window.Width - Kit.CanvasWidth : 0;
        if (Math.Abs(node.SizeDelta.X - spread) > 0.5f)
            node.SizeDelta = new Vector2(spread, node.SizeDelta.Y);
    }
}
