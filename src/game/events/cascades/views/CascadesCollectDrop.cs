namespace Game.Cascades;

/// <summary>The drop that rises and fades from a cell as its piece is collected.</summary>
internal static class CascadesCollectDrop
{
    public const string Address = "cascades/CollectDrop";

    [Template(Address)]
    private static Node Build()
    {
        var drop = Kit.Icon("cascades/art/drop", 110);
        var root = Kit.Group(Kit.Glow(200, Palette.Sunlight.WithAlpha(0.5f)).Node, drop.Node).Sized(110, 110);
        root.Playing(node => new Clip(0.8f).Scale(node, [0.6f, 1.2f, 1]).Alpha(node, 1, 0));
        return root;
    }
}
