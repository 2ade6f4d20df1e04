using SkiaSharp;
using Game.Gallery;
using Game;

namespace Gemlace.Journeys.Meta;

/// <summary>
/// A player well into the game, with every shipped event and offer running, finds the gallery's shelf full. On a
/// phone, a tall window, the window's own first size and the wide ones, the widgets keep to one line in the shelf's
/// order, their countdowns still read, and every one comes into the shelf's room and takes a click there: the portrait
/// column, or in a short wide window the counters' row between the counters and the corner's buttons, which move out
/// into the window's sides so that the shelf takes none of the board's height.
/// </summary>
public sealed class CrowdedShelfJourneys
{
    private const int Level = 50;

    // The smallest text that reads on a phone's screen, in pixels: the longest Spanish countdown of an offer's widget
    // comes to 11, the others to 12 or more. A crowded shelf once drew its countdowns at 7.
    private const float SmallestTextPixels = 10.5f;

    // The least of the window's height that the gallery's board keeps under a full shelf; in a wide window, whose
    // counters' row takes the shelf, the least share it keeps beside the counters and the tabs.
    private const float SmallestBoardShare = 0.35f;
    private const float SmallestWideBoardShare = 0.65f;

    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(540, 960, "es")]
    [InlineData(720, 1600, "en")]
    [InlineData(608, 1080, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(900, 700, "en")]
    [InlineData(1600, 900, "en")]
    public void EveryWidgetOnACrowdedShelfReadsStaysInTheColumnAndTakesAClick(int width, int height, string language)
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

        // One line, left to right in the shelf's order and none over another; what the shelf's room has no room for is
        // scrolled into it, whole, and takes a click there.
        var column = Room(shelf);
        var rects = shelf.Items.Where(item => item.ActiveInHierarchy).Select(item => item.WorldRect).ToList();
        for (var i = 1; i < rects.Count; i++)
        {
            var (before, after) = (rects[i - 1], rects[i]);
            Assert.True(Math.Abs(before.Center.Y - after.Center.Y) < before.Height / 2 && after.X >= before.XMax - 0.5f, $"The shelf's item {i} at {after} is out of order after {before}.");
        }

        var board = game.Get<Module.Game.MetaGallery.Runtime.UI.BoardView>().Node;
        Assert.True(board.WorldRect.YMax <= shelf.Node.WorldRect.Y + 0.01f);
        // A short wide window has the shelf on the counters' row, where it leaves the board its own row's height.
        var inTheCountersRow = width > height;
        var coins = game.Sees<MetaHUD>()._counters[0].WorldRect;
        var onTheRow = shelf.Node.WorldRect.Y < coins.Center.Y && shelf.Node.WorldRect.YMax > coins.Center.Y;
        Assert.True(inTheCountersRow == onTheRow, $"The shelf at {shelf.Node.WorldRect} is {(onTheRow ? "" : "not ")}on the counters' row {coins}.");
        var share = inTheCountersRow ? SmallestWideBoardShare : SmallestBoardShare;
        Assert.True(ScreenRect(board).Height / height >= share, $"The board keeps {ScreenRect(board).Height / height:P0} of the window's height.");
        // A phone's column never holds every widget a player this far on meets; the counters' row of a long wide window
        // may, and then there is nothing to scroll.
        Assert.True(shelf.Overflows || inTheCountersRow, "So crowded a shelf fits the column.");
        if (shelf.Overflows)
        {
            // An arrow at the end tells that more lies beyond it, inside the column, and its click brings the rest in.
            var (back, more) = (shelf._backArrow, shelf._moreArrow);
            Assert.True(more.ActiveInHierarchy && !back.ActiveInHierarchy, "The crowded shelf shows no sign that more lies beyond its end.");
            Assert.True(Inside(more.WorldRect, column), $"The shelf's arrow at {more.WorldRect} leaves the column {column}.");
            AssertOnlyWholeWidgetsShowBesideTheArrows(shelf);
            var start = shelf._line.WorldRect.X;
            var still = SKBitmap.Decode(Artifacts.SaveScreen($"meta/crowded-shelf-{width}x{height}-{language}"));
            game.Click(more);
            game.Wait(0.5);
            // In a wide window little may lie beyond the arrow, so the line need only move.
            Assert.True(shelf._line.WorldRect.X < start - 0.01f, "The shelf's arrow does not move the line.");
            Assert.True(back.ActiveInHierarchy, "A scrolled shelf shows no way back.");
            game.Wait(1);
            var scrolled = SKBitmap.Decode(Artifacts.SaveScreen($"meta/crowded-shelf-scrolled-{width}x{height}-{language}"));
            AssertNothingShowsBesideTheColumn(game, shelf, still, scrolled);
            while (more.ActiveInHierarchy)
            {
                AssertOnlyWholeWidgetsShowBesideTheArrows(shelf);
                game.Click(more);
                game.Wait(0.3);
            }

            AssertOnlyWholeWidgetsShowBesideTheArrows(shelf);
            game.Picture($"meta/crowded-shelf-end-{width}x{height}-{language}", 0.2);

            Assert.True(Inside(shelf.Items.Last(item => item.ActiveInHierarchy).WorldRect, column), "The arrows never bring the line's last widget in.");
            while (back.ActiveInHierarchy)
            {
                game.Click(back);
                game.Wait(0.3);
            }
        }
        else
            Assert.False(shelf._moreArrow.ActiveInHierarchy || shelf._backArrow.ActiveInHierarchy, "A shelf that holds every widget shows arrows.");

        foreach (var widget in widgets)
        {
            // One beside the arrow is clipped away until the line is turned.
            if (!Inside(widget.WorldRect, Room(shelf)) || !game.CanClick(widget))
                game.ScrollTo(widget);
            game.Wait(0.5);
            Assert.True(Inside(widget.WorldRect, Room(shelf)), $"{widget.Name} at {widget.WorldRect} never comes into the shelf's room {column}.");
            Assert.True(game.CanClick(widget), $"{widget.Name} takes no click.");
        }
    }

    // What the top bar shows at once on a phone shows at once in a short wide window and a small one too: there the
    // energy counter stands under the coins, beside the board's tabs, and leaves the shelf a phone's width.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void WhatTheTopBarShowsOnAPhoneShowsAtOnceInEveryWindow(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(Level).WithEvents().WithOffers());
        var shelf = CloseWhatOpensByItself(game);
        var phone = ShownAtOnce(shelf);
        Assert.True(phone.Count >= 4, $"Only {phone.Count} widgets show at once on a phone.");

        game.Resize(width, height);
        game.Wait(1);
        game.Picture($"meta/top-bar-{width}x{height}", 1);
        Assert.Empty(phone.Except(ShownAtOnce(shelf)));

        // The counters keep clear of the shelf, the board's tabs and each other, and still take their clicks.
        var hud = game.Sees<MetaHUD>();
        var tabs = game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardTabs>().Node.GetAllInChildren<Control>()
            .Where(control => control.Node.ActiveInHierarchy).Select(control => control.Node.WorldRect).ToList();
        var counters = hud._counters.Select(counter => counter.WorldRect).ToList();
        Assert.All(counters, counter => Assert.False(counter.Overlaps(shelf.Node.WorldRect), $"A counter at {counter} runs into the shelf {shelf.Node.WorldRect}."));
        Assert.All(counters, counter => Assert.DoesNotContain(tabs, tab => tab.Overlaps(counter)));
        Assert.False(counters[0].Overlaps(counters[1]), "The counters lie over each other.");
        Assert.All(hud._counters, counter => Assert.True(game.CanClick(counter), $"{counter.Name} takes no click."));
    }

    // The widgets whose whole face shows in the shelf's room without a turn of the line.
    private static List<string> ShownAtOnce(WidgetShelf shelf) =>
        [.. Widgets(shelf).Where(widget =>
        {
            var rect = widget.WorldRect;
            var inset = rect.Width / 20;
            return Reveals(shelf, new Vector2(rect.X + inset, rect.Center.Y)) && Reveals(shelf, new Vector2(rect.XMax - inset, rect.Center.Y));
        }).Select(widget => widget.Name)];

    // However far the line is turned, a widget shows whole or not at all, and no arrow lies over one that shows.
    private static void AssertOnlyWholeWidgetsShowBesideTheArrows(WidgetShelf shelf)
    {
        var shown = new List<Rect>();
        foreach (var item in shelf.Items.Where(item => item.ActiveInHierarchy))
        {
            var rect = item.WorldRect;
            var inset = rect.Width / 20;
            var (left, right) = (Reveals(shelf, new Vector2(rect.X + inset, rect.Center.Y)), Reveals(shelf, new Vector2(rect.XMax - inset, rect.Center.Y)));
            Assert.True(left == right, $"{item.Name} at {rect} shows only in part.");
            if (left)
                shown.Add(rect);
        }

        Assert.NotEmpty(shown);
        foreach (var arrow in new[] { shelf._backArrow, shelf._moreArrow }.Where(arrow => arrow.ActiveInHierarchy))
            Assert.DoesNotContain(shown, rect => rect.Overlaps(arrow.WorldRect));
    }

    private static bool Reveals(WidgetShelf shelf, Vector2 point) =>
        shelf._clip.Reveals(point) && Room(shelf).Contains(point);

    // Where the shelf's widgets may show: across the shelf's band, as high as the column.
    private static Rect Room(WidgetShelf shelf)
    {
        var (band, column) = (shelf.Node.WorldRect, shelf.Node.Parent!.WorldRect);
        return band with { Y = column.Y, Height = column.Height };
    }

    // What the line scrolled out of the shelf's room, parts on a layer of their own among it, neither shows nor takes a
    // click beside it: the band of the shelf left of its room looks as it did before the scroll.
    private static void AssertNothingShowsBesideTheColumn(Journey game, WidgetShelf shelf, SKBitmap still, SKBitmap scrolled)
    {
        var column = ScreenRect(shelf.Node);
        var band = ScreenRect(shelf.Node);
        var outside = shelf._line.GetAllInChildren<Control>()
            .Where(control => control.Node.ActiveInHierarchy && ScreenRect(control.Node).XMax < column.X - WidgetShelf.Bleed * band.Height / shelf.Node.Height)
            .Where(control => game.CanClick(control.Node))
            .Select(control => control.Node.Name);
        Assert.Empty(outside);

        var (left, top, bottom) = (0, (int)(Screen.Height - band.YMax), (int)(Screen.Height - band.Y));
        // Short of the clip's bleed past the column's edge.
        var bleed = WidgetShelf.Bleed * band.Height / shelf.Node.Height;
        var right = (int)((column.X - bleed) * scrolled.Width / Screen.Width) - 2;
        if (right <= left)
            return;

        var changed = 0;
        for (var x = left; x < right; x++)
        {
            for (var y = Math.Max(0, top); y < Math.Min(scrolled.Height, bottom); y++)
            {
                var (a, b) = (still.GetPixel(x, y), scrolled.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 60)
                    changed++;
            }
        }

        Assert.True(changed <= (right - left) * (bottom - top) / 100, $"{changed} pixels beside the column changed as the shelf scrolled.");
    }

    private static bool Inside(Rect rect, Rect column) => rect.X >= column.X - 0.01f && rect.XMax <= column.XMax + 0.01f && rect.YMax <= column.YMax + 0.01f;

    [Fact]
    public void AtLevelFiftyTheGalleryStandsNoLowerThanAtLevelTwentyAndItsWidgetsKeepTheirPlaces()
    {
        var (early, _) = GalleryTop(20, relaunch: false);
        var (late, order) = GalleryTop(Level, relaunch: false);
        var (_, again) = GalleryTop(Level, relaunch: true);

        Assert.True(late <= early + 0.5f, $"At level {Level} the gallery's page starts {late:0} pixels from the window's top, under where it started at level 20 ({early:0}).");
        Assert.Equal(order, again);
    }

    [Fact]
    public void AWidgetThatArrivesUnderThePointerJoinsAtTheEndAndTakesItsPlaceOnceThePointerHasGone()
    {
        using var game = Journey.Launch(Player.AtLevel(Level).WithEvents().WithOffers());
        var shelf = CloseWhatOpensByItself(game);
        var widgets = Widgets(shelf);
        var (arriving, aimed) = (widgets[1], widgets[2]);
        arriving.SetActive(false);
        Input.MovePointer(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Wait(0.2);
        var before = aimed.WorldRect;

        // The pointer rests on a widget, as it does just before a click, when another comes to the shelf ahead of it.
        Input.MovePointer(Journey.PointOf(aimed));
        game.Wait(0.2);
        arriving.SetActive(true);
        game.Wait(0.5);
        Assert.Equal(before, aimed.WorldRect);
        Assert.True(arriving.WorldRect.X >= shelf.Items.Where(item => item != arriving && item.ActiveInHierarchy).Max(item => item.WorldRect.XMax) - 0.5f,
            "The widget that came while the pointer was on the shelf does not stand at its end.");
        game.Picture("meta/shelf-arrival-held", 0.2);

        Input.MovePointer(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Wait(0.5);
        Assert.True(arriving.WorldRect.XMax <= aimed.WorldRect.X + 0.5f, "Once the pointer has gone, the shelf does not put its order right.");
    }

    [Fact]
    public void ATapOnAWidgetThatHasJustMovedGoesNowhereAndAMomentLaterItOpensWhatItHits()
    {
        using var game = Journey.Launch(Player.AtLevel(Level).WithEvents().WithOffers());
        var shelf = CloseWhatOpensByItself(game);
        var widgets = Widgets(shelf);
        // Two features' widgets, past the counters, each of which opens its window.
        var (arriving, aimed) = (widgets[3], widgets[4]);
        arriving.SetActive(false);
        Input.MovePointer(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Wait(0.5);

        // The player sees a widget and reaches for it; just before the tap an event's widget comes to the shelf ahead of
        // it, and what stood under the finger moves on.
        var seen = Journey.PointOf(aimed);
        arriving.SetActive(true);
        game.Wait(0.1);
        var under = EventSystem.Raycast(seen)?.Node;
        Assert.True(under is not null && (under.IsChildOf(arriving) || under.IsChildOf(aimed)), $"Nothing that moved lies where {aimed.Name} stood.");
        game.ClickAt(seen);
        game.Wait(1.5);
        game.Picture("meta/shelf-moved-tap-refused", 0.1);
        Assert.Null(OpenWindow(game));

        // Once the shelf has stood still for a moment, a tap opens what it lands on.
        game.ClickAt(seen);
        game.Wait(2);
        Assert.NotNull(OpenWindow(game));
    }

    private static Component? OpenWindow(Journey game) => game.Find<Component>(component => component is IWindow && component.Node.ActiveInHierarchy);

    // How far from the window's top the gallery's page begins, in pixels, and the shelf's widgets in their order.
    private static (float Top, List<string> Order) GalleryTop(int level, bool relaunch)
    {
        using var game = Journey.Launch(Player.AtLevel(level).WithEvents().WithOffers());
        var shelf = CloseWhatOpensByItself(game);
        if (relaunch)
        {
            game.Relaunch(TimeSpan.FromMinutes(10));
            shelf = CloseWhatOpensByItself(game);
        }

        game.Picture($"meta/shelf-level-{level}{(relaunch ? "-again" : "")}", 1);
        var board = game.Get<Module.Game.MetaGallery.Runtime.UI.BoardView>().Node;
        var camera = Camera.For(board);
        var top = Screen.Height - (camera?.WorldToScreen(new Vector2(0, board.WorldRect.YMax)).Y ?? board.WorldRect.YMax);
        return (top, [.. shelf.Items.Select(item => item.Get<UIModule>()?.InstanceID ?? item.Name)]);
    }

    // The start windows, offers and gifts that a visit brings by itself, until the gallery takes clicks again.
    private static WidgetShelf CloseWhatOpensByItself(Journey game)
    {
        game.CloseWhatOpensByItself();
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
