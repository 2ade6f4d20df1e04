namespace Core.UI;

internal sealed partial class TextNotice
{
    [Template(TextNoticeModel.DEFAULT_NOTICE)]
    private static Node Build()
    {
        var text = Kit.Message();
        var plate = Kit.Shape(Palette.Night.WithAlpha(0.92f), 0, 0, 64).With(text).AsColumn(padding: new Padding(70, 44)).FitContent();
        (plate.Outline, plate.OutlineWidth) = (Tone.Plum.Top, 6);
        plate.Node.Add(new LayoutElementConstraint { maxWidth = 1280 });

        var root = new Node("Notice", Kit.Group(plate).At(0, 260)).Stretch().SortedOn(UISortingLayer.UIOverlay, Kit.NoticeOrder);
        return root.Add(new TextNotice { _locale = text.Localized(), _group = plate.Node.Add<CanvasGroup>(), _showYPosition = -160 });
    }
}
