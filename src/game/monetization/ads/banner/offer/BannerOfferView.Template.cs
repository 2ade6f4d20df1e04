/*
 * Builds the tab's nodes in code and hands the view its panel and background.
 */
namespace Core.Advert;

internal sealed partial class BannerOfferView
{
    [Template(Address)]
    private static Node Build()
    {
        // Its lower corners are tucked under the banner.
        var tab = Kit.Shape(Color.White, 0, 0).Stretch(0, 0, 0, -40);
        var close = Kit.IconButton("Remove ads", Icons.Close, Tone.Stop, 76, round: true);
        // The view hides this inner panel, not its own node, so that hiding it doesn't give up the
        // strip.
        var panel = new Node("Panel", tab, close).Stretch();
        var view = new Node("Banner offer", panel).Sized(116, Height)
            .Add(new BannerOfferView { _adClosePanel = panel, _backgrounds = [tab] });
        close.Clicked += view.OnCloseButtonClick;
        return view;
    }
}
