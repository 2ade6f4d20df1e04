namespace Core.UI;

/// <summary>
/// Keeps a tall dialog off the band at the top of the screen beneath it, where a screen has its title and close button
/// and the home its counters and settings: in a short window the dialog would otherwise stand with its own close
/// button beside, or over, the one below. Where there is room the dialog stays centred as before; where there is
/// none its fitting area begins under the band, so that it shrinks into the rest.
/// </summary>
internal sealed class HeaderClearance : Component
{
    /// <summary>The band's depth from the top of the screen, in the canvas's units.</summary>
    public const float Band = 210;

    public required ScaleToFit Fit { get; init; }

    /// <summary>Keeps the dialog of <paramref name="shell"/> below the band.</summary>
    public static void Keep(WindowShell shell)
    {
        var fit = shell.Frame.Parent?.Get<ScaleToFit>() ?? throw new InvalidOperationException("The shell is not a fitted dialog.");
        fit.Node.Add(new HeaderClearance { Fit = fit });
    }

    protected override void LateUpdate()
    {
        var area = Node.Parent?.Height ?? 0;
        var needed = Fit.Content.Height + 2 * Fit.Margin.Y;
        // Centred in the whole height, the dialog's top (the margin holds its title plate) stands this far down.
        var top = (area - needed) / 2;
        var inset = top >= Band ? 0 : Band;
        if (Math.Abs(Node.OffsetMax.Y + inset) > 0.5f)
            Node.SetOffsets(Node.OffsetMin, new Vector2(Node.OffsetMax.X, -inset));
    }
}
