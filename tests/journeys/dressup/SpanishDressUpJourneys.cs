using Game.DressUp;
using Gemlace.Journeys.UI;

namespace Gemlace.Journeys.DressUp;

public sealed class SpanishDressUpJourneys
{
    public static readonly TheoryData<string, int, int> Windows = SpanishSizes.Each("start", "main", "select");

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheDressUpWindowsFitTheirSpanishTexts(string window, int width, int height)
    {
        var player = Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype) with { Language = "es", ScreenSize = new(width, height) };
        using var game = Journey.Launch(player);
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        Node root = start.Node;
        if (window != "start")
        {
            game.Click("dressup.start.play", start.Node);
            var main = game.Sees<DressUpEventMainWindow>();
            game.Until(() => main.IsReady, "the figure");
            root = main.Node;
            if (window == "select")
            {
                game.Click("dressup_play_4", main.Node);
                var select = game.Sees<DressUpEventSelectWindow>();
                game.Finish(select.Model.ShowCompletion);
                root = select.Node;
            }
        }

        game.Picture($"spanish/dressup-{window}-{width}x{height}");
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }
}
