namespace Core.UI;

internal sealed partial class TextNotice
{
    private const float Width = 1280;

    [Template(TextNoticeModel.DEFAULT_NOTICE)]
    private static Node Build() => Build(Width);

    /// <summary>A notice whose plate is never wider than the given width: one that speaks over a window keeps inside it.</summary>
    public static Node Build(float maxWidth)
    {
        // Brown on the cream of the game's hints, which reads over any screen, light or dark.
        var text = Kit.Body(size: TypeSize);
        var plate = Kit.NotePlate(text, maxWidth);

        var root = new Node("Notice", Kit.Group(plate).At(0, 260)).Stretch().SortedOn(UISortingLayer.UIOverlay, Kit.NoticeOrder);
        return root.Add(new TextNotice { _locale = text.Localized(), _group = plate.Add<CanvasGroup>(), _showYPosition = -160 });
    }
}
