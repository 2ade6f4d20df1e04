/*
 * Builds the window's page around one scroll, whose content is the list of weeks that the window
 * fills.
 */
namespace Game.DailyPicture;

internal sealed partial class DailyPictureWindow
{
    [Template("daily/DailyPictureWindow")]
    private static Node Build()
    {
        var scroll = Kit.Scroll(60).Stretch(0, 0, 0, -50);
        var page = Kit.Page("dailylevels.title", scroll);
        return page.Add(new DailyPictureWindow { _chinsListView = scroll.Content.AsList(ChainView.Address), _scrollView = scroll });
    }
}
