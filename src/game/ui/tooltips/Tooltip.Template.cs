/*
 * Builds the node trees for the two tooltip addresses, which differ only in the number given to
 * the column that holds the lines.
 */
namespace Core.UI;

internal sealed partial class Tooltip
{
    [Template(TooltipModel.Address)]
    private static Node Build() => Around(Kit.Column(28));

    [Template(TooltipModel.TextAddress)]
    private static Node BuildText() => Around(Kit.Column(8));

    /// <summary>A tooltip whose lines go into the given column.</summary>
    public static Node Around(Node lines)
    {
        var bubble = Kit.Bubble(lines.AsModuleRoot(TooltipModel.ContentRoot));
        var area = Kit.SafeArea();
        var root = new Node("Tooltip", area, bubble).Stretch().SortedOn(UISortingLayer.UIOverlay, Kit.TooltipOrder);
        // The area and the bubble are siblings, so the area serves only as the bounds the bubble
        // is measured against.
        return root.Add(new Tooltip { _rect = area, _bubble = bubble, _injector = root.Add<UIModuleInjector>() });
    }
}
