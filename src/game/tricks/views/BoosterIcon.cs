namespace Game.CoreKernel.Helpers.UI;

/// <summary>The large, moving drawings of the boosters, and the stage on which the windows show them.</summary>
internal static class BoosterIcon
{
    private const float Size = 440;

    /// <summary>A hollow with sunbeams. The icon goes into <paramref name="holder"/>.</summary>
    public static Node Stage(Node holder, params ReadOnlySpan<Node> decorations)
    {
        var stage = Kit.Well(DialogFrame.ContentWidth, 600).Named("Stage");
        stage.Node.Add(new RectMask { Radius = stage.Radius });
        return stage.With(Kit.Rays(1400, Color.White.WithAlpha(0.9f)), Kit.Glow(760), holder, Kit.Sparkles(760, 480)).With(decorations);
    }

    /// <summary>Puts the icon in the holder, in place of an earlier one.</summary>
    public static Node? Show(PrefabReference? icon, Node holder)
    {
        holder.DestroyChildren();
        return icon?.Get().Instantiate(holder);
    }

    [Template("tricks/icons/ShelfCleaner")]
    private static Node ShelfCleaner() =>
        Moving(CommonItems.ShelfCleaner, node => new Clip(1.3f).Rotate(node, [-12, 14, -12]).MoveX(node, [-30, 30, -30]).Looping());

    [Template("tricks/icons/Magnet")]
    private static Node Magnet() => Moving(CommonItems.Magnet, Motion.Wiggle);

    [Template("tricks/icons/Wand")]
    private static Node Wand() =>
        Moving(CommonItems.Wand, node => new Clip(1.8f).Rotate(node, [8, -14, 8]).Scale(node, [1, 1.08f, 1]).Looping());

    [Template("tricks/icons/ColourLens")]
    private static Node ColourLens() =>
        Moving(CommonItems.ColourLens, node => new Clip(2.6f).MoveX(node, [-50, 50, -50]).Scale(node, [1, 1.08f, 1, 1.08f, 1]).Looping());

    private static Node Moving(ItemReference item, Func<Node, Clip> clip) => Kit.Group(Kit.Icon(item, Size).Node.Playing(clip)).Sized(Size);
}
