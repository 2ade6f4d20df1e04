/*
 * Builds the pop-up's node tree once with empty picture slots, which the view fills, sizes and
 * places at each showing.
 */
namespace Game.CoreKernel.Gemlace.Emotions;

internal sealed partial class InGameEmotionView
{
    /// <summary>
    /// The view fills only these slots, so further sparkle rectangles of a composition are not
    /// shown.
    /// </summary>
    private const int SparkleSlots = 4;

    [Template("board/InGameEmotionView")]
    private static InGameEmotionView Build()
    {
        var (icon, caption) = (Slot(), Slot());
        var sparkles = Enumerable.Range(0, SparkleSlots).Select(_ => Slot()).ToArray();
        var composition = new Node("Composition", [icon, caption, .. sparkles]);
        var root = new Node("Emotion", composition).Stretch().SortedOn(UISortingLayer.UIUnderground);
        return root.Add(new InGameEmotionView { _root = composition, _icon = icon, _caption = caption, _sparkles = sparkles });

        static Image Slot() => Kit.Picture((Sprite?)null, 0, 0);
    }
}
