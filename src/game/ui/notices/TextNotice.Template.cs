namespace Core.UI;

internal sealed partial class TextNotice
{
    private const float Width = 1280;

    [Template(TextNoticeModel.DEFAULT_NOTICE)]
    private static Node Build() => Build(Width);

    /// <summary>A notice whose plate is never wider than the given width: one that speaks over a window keeps inside it.</summary>
    public static Node Build(float maxWidth)
    {
        var text = Kit.Message();
        var plate = Kit.Shape(Palette.Night.WithAlpha(0.92f), 0, 0, 64).With(text).AsColumn(padding: new Padding(70, 44)).FitContent();
        (plate.Outline, plate.OutlineWidth) = (Tone.Plum.Top, 6);
        plate.Node.Add(new LayoutElementConstraint { maxWidth = maxWidth });

        var root = new Node("Notice", Kit.Group(plate).At(0, 260)).Stretch().SortedOn(UISortingLayer.UIOverlay, Kit.NoticeOrder);
        return root.Add(new TextNotice { _locale = text.Localized(), _group = plate.Node.Add<CanvasGroup>(), _showYPosition = -160 });
    }
}
