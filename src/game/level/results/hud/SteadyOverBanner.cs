namespace Game.CoreKernel.Gemlace.UI;

/// <summary>
/// Keeps a dialog where it stands without the banner while the banner shows under it. A window centres in what the
/// banner leaves, so over a level with a banner it stood higher than over one without, and a hand that knew where a
/// button was found another there. The fitting area reaches down under the banner by as much as the dialog can spare
/// without its foot going under the banner.
/// </summary>
internal sealed class SteadyOverBanner : Component
{
    // What the dialog's foot keeps clear of the banner, in the canvas's units.
    private const float Gap = 20;

    public required ScaleToFit Fit { get; init; }

    /// <summary>Keeps the dialog of <paramref name="shell"/> in its place whether a banner shows or not.</summary>
    public static void Keep(WindowShell shell)
    {
        var fit = shell.Frame.Parent?.Get<ScaleToFit>() ?? throw new InvalidOperationException("The shell is not a fitted dialog.");
        fit.Node.Add(new SteadyOverBanner { Fit = fit });
    }

    protected override void LateUpdate()
    {
        var area = Node.Parent?.Height ?? 0;
        var free = Core.UI.SafeArea.GetSafeArea();
        // The band at the foot that the screen itself leaves free but a banner (with its cross's strip) takes.
        var band = free.Height > 0 ? Math.Max(0, free.Y - Screen.SafeArea.Y) * area / free.Height : 0;
        // Reaching down by d moves the dialog's centre down by d / 2, and its foot stays a gap above the banner while
        // d <= area - height - 2 gap. The room kept above for its title plate only grows.
        var needed = Fit.Content.Height + 2 * Gap;
        var reach = Math.Clamp(area - needed, 0, band);
        if (Math.Abs(Node.OffsetMin.Y + reach) > 0.5f)
            Node.SetOffsets(new Vector2(Node.OffsetMin.X, -reach), Node.OffsetMax);
    }
}
