using Game.Gallery;

namespace Game.Journeys;

/// <summary>
/// A player well into the game, with every shipped event and offer running, finds the gallery's shelf full. On a
/// phone, a tall window and a wide one its countdowns still read, it leaves the gallery most of the screen, and a drag
/// brings every widget into reach.
/// </summary>
public sealed class CrowdedShelfJourneys
{
    private const int Level = 45;

    // The smallest text that reads on a phone's screen, in pixels: the longest Spanish countdown of an offer's widget
    // comes to 11, the others to 12 or more. A crowded shelf once drew its countdowns at 7.
    private const float SmallestTextPixels = 10.5f;

    // The most of the window's height that the shelf may take: a tall window gives its counters a line of their own.
    private const float LargestShare = 0.12f;
    private const float LargestTallShare = 0.14f;

    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(540, 960, "es")]
    [InlineData(720, 1600, "en")]
    [InlineData(1600, 900, "en")]
    public void EveryWidgetOnACrowdedShelfReadsAndCanBeReached(int width, int height, string language)
    {
        using var game = Journey.Launch(Player.AtLevel(Level).WithEvents().WithOffers() with
        {
            ScreenSize = new Vector2Int(width, height), Language = language,
        });
        var shelf = CloseWhatOpensByItself(game);
        game.Picture($"meta/crowded-shelf-{width}x{height}-{language}", 1);

        var widgets = Widgets(shelf);
        Assert.True(widgets.Count >= 8, $"Only {widgets.Count} widgets came to the shelf.");

        var small = Labels(shelf).Where(label => Pixels(label) < SmallestTextPixels).Select(label => $"\"{label.PlainText}\" at {Pixels(label):0.0} px in {label.Node.GetInParent<UIModule>()?.GetType().Name}");
        Assert.Empty(small);

        var share = ScreenRect(shelf.Node).Height / height;
        var isTall = height > 2 * width;
        Assert.True(share <= (isTall ? LargestTallShare : LargestShare), $"The shelf takes {share:P0} of the window's height.");
        Assert.Equal(isTall, shelf.HasCountersLine);
        var reached = widgets.Count(game.CanClick);
        Assert.True(reached >= (isTall ? 6 : 4), $"Only {reached} of the {widgets.Count} widgets can be reached without a drag.");
        Assert.True(game.Get<Module.Game.MetaGallery.Runtime.UI.BoardView>().Node.WorldRect.YMax <= shelf.Node.WorldRect.Y + 0.01f);

        // What runs past the screen's edge comes into reach under a drag, and the start comes back under another.
        Assert.True(game.CanClick(widgets[0]));
        var last = widgets[^1];
        var along = Journey.PointOf(shelf.Node).Y;
        for (var drags = 0; !game.CanClick(last); drags++)
        {
            Assert.True(shelf.Overflows && drags < 10, "The last widget on the shelf never came into reach.");
            game.Drag(new Vector2(width * 0.8f, along), new Vector2(width * 0.2f, along));
            game.Wait(0.5);
        }

        for (var drags = 0; !game.CanClick(widgets[0]); drags++)
        {
            Assert.True(drags < 10, "The shelf never came back to its start.");
            game.Drag(new Vector2(width * 0.2f, along), new Vector2(width * 0.8f, along));
            game.Wait(0.5);
        }
    }

    // The start windows, offers and gifts that a visit brings by itself, until the gallery takes clicks again.
    private static WidgetShelf CloseWhatOpensByItself(Journey game)
    {
        game.Wait(5);
        for (var tries = 0; tries < 40 && (!game.Shows<MetaHUD>() || game.Find<Component>(component => component is IWindow) is not null); tries++)
        {
            if (game.Find<Component>(component => component is IWindow) is not null)
                game.Back();
            game.Wait(1.5);
        }

        game.UntilInputIsOn();
        game.Wait(2);
        return game.Sees<WidgetShelf>();
    }

    // The widgets in the order of the row: the counters, the features' and the offers'.
    private static List<Node> Widgets(WidgetShelf shelf) =>
        [.. shelf._rows.SelectMany(row => row.Children).Where(widget => widget.ActiveInHierarchy && widget.GetAllInChildren<Control>().Count > 0)];

    private static IEnumerable<Label> Labels(WidgetShelf shelf) =>
        shelf.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Trim().Length > 0);

    // The text's size as drawn on the screen.
    private static float Pixels(Label label) => label.FittedFontSize * ScreenRect(label.Node).Height / label.Node.Height;

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        if (camera is not null)
            (min, max) = (camera.WorldToScreen(min), camera.WorldToScreen(max));
        return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
    }
}
