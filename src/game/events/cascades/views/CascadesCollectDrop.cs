namespace Game.Cascades;

/// <summary>The drop that rises and fades from a cell as its piece is collected.</summary>
internal static class CascadesCollectDrop
{
    public const string Address = "cascades/CollectDrop";

    /// <summary>The drop's width at its full size, in the canvas's units.</summary>
    public const float Size = 110;

    /// <summary>How far the pop swells the drop past its size at its height.</summary>
    public const float PeakScale = 1.2f;

    /// <summary>The drop's own picture, inside its glow.</summary>
    public const string DropName = "Drop";

    [Template(Address)]
    private static Node Build()
    {
        var drop = Kit.Icon("cascades/art/drop", Size).Named(DropName);
        // The pop plays inside, so that the root keeps the scale that matches it to the board's cells.
        var pop = Kit.Group(Kit.Glow(200, Palette.Sunlight.WithAlpha(0.5f)).Node, drop.Node).Named("Pop").Sized(Size, Size);
        pop.Playing(node => new Clip(0.8f).Scale(node, [0.6f, PeakScale, 1]).Alpha(node, 1, 0));
        return Kit.Group(pop).Sized(Size, Size);
    }
}
