using Game.Gallery;
using Game;

namespace Gemlace.Journeys.Hub;

/// <summary>
/// A player at level 50 with every event and offer running looks at the gallery's top bar: its counters, the shelf's
/// widgets that show at once and the corner's buttons each stand whole in the window and clear of one another, the
/// counters on the shelf's line stand level with one another, and a window wide enough to hold the coins, the energy and a
/// phone's shelf on one row holds them there.
/// </summary>
public sealed class TopBarJourneys
{
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(400, 700, false)]
    [InlineData(900, 700, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1600, 900, true)]
    public void TheTopBarsPillsStandWholeApartAndLevelAndAWideWindowHoldsThemOnOneRow(int width, int height, bool oneRow)
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents().WithOffers());
        Faults.Drill.CloseWhatOpensByItself(game);
        var shelf = game.Sees<WidgetShelf>();
        var phone = ShownAtOnce(shelf);

        game.Resize(width, height);
        game.Wait(1);
        game.Picture($"hub/top-bar-{width}x{height}", 1);
        var hud = game.Sees<MetaHUD>();
        var window = new Rect(0, 0, width, height);
        var pieces = hud._counters.Select(counter => (counter.Name, Rect: ScreenRect(counter)))
            .Concat(hud._corner.Children.Where(button => button.ActiveInHierarchy).Select(button => (button.Name, Rect: ScreenRect(button))))
            .Concat(Widgets(shelf).Where(widget => InShelfsSight(shelf, widget)).Select(widget => (widget.Name, Rect: ScreenRect(widget))))
            .ToList();
        foreach (var (name, rect) in pieces)
            Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f, $"{name} at {rect} is cut by the window {window}.");
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var over = pieces[i].Rect.Intersect(pieces[j].Rect);
                Assert.False(over is { Width: > 1, Height: > 1 }, $"{pieces[i].Name} at {pieces[i].Rect} and {pieces[j].Name} at {pieces[j].Rect} lie over each other.");
            }
        }

        // The word that names the event energy's counter stands wholly above its pill, clear of its edge, of the
        // countdowns that hang under the counters and of every other piece. It sat across the pill's top edge.
        // On the gallery the shelf's counter is the one in sight; the one in the energy's place waits for an event's screens.
        var words = shelf.Node.SelfAndDescendants().Where(node => node.Name == "Event energy word" && node.ActiveInHierarchy).ToList();
        Assert.Single(words);
        var timers = hud.Node.SelfAndDescendants().Concat(shelf.Node.SelfAndDescendants()).Distinct()
            .Where(node => node.Name == "Timer" && node.ActiveInHierarchy).Select(node => (node.Name, Rect: ScreenRect(node)));
        foreach (var word in words)
        {
            var rect = ScreenRect(word);
            var pill = ScreenRect(word.Parent!.Find("Pill")!);
            // Screen rectangles count upwards from the window's foot.
            Assert.True(rect.Y >= pill.YMax + 0.5f, $"The word at {rect} lies across its pill's top edge at {pill.YMax:0.0}.");
            Assert.True(rect.X >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f, $"The word at {rect} is cut by the window {window}.");
            // Its own counter, and the seat that holds it, hold its pill.
            var others = pieces.Concat(timers).Where(piece => !piece.Rect.Contains(pill.Center));
            foreach (var (name, other) in others)
                Assert.False(rect.Intersect(other) is { Width: > 1, Height: > 1 }, $"The word at {rect} lies over {name} at {other}.");
        }

        // The counters on the shelf's line, event energy and tickets, are pills of one row: their middles are level.
        var lineCounters = shelf._rows[0].Children.Where(node => node.ActiveInHierarchy).SelectMany(node => node.SelfAndDescendants())
            .Where(node => node.Get<ItemWidget>() is not null && node.ActiveInHierarchy).Select(node => (node.Name, Rect: ScreenRect(node))).ToList();
        Assert.True(lineCounters.Count >= 2, $"Only {lineCounters.Count} counters stand on the shelf's line.");
        foreach (var (name, rect) in lineCounters)
            Assert.True(Math.Abs(rect.Center.Y - lineCounters[0].Rect.Center.Y) <= 1.5f,
                $"{name}'s middle at {rect.Center.Y:0.0} is not level with {lineCounters[0].Name}'s at {lineCounters[0].Rect.Center.Y:0.0}.");

        var (coins, energy) = (ScreenRect(hud._counters[0]), ScreenRect(hud._counters[1]));
        if (oneRow)
        {
            Assert.True(Math.Abs(coins.Center.Y - energy.Center.Y) <= 1, $"The coins at {coins} and the energy at {energy} stand on two rows.");
            Assert.Empty(phone.Except(ShownAtOnce(shelf)));
        }
    }

    // A widget whose middle lies in the shelf's room, between its arrows, is in the player's sight.
    private static bool InShelfsSight(WidgetShelf shelf, Node widget)
    {
        var (room, rect) = (ScreenRect(shelf.Node), ScreenRect(widget));
        return rect.Center.X > room.X && rect.Center.X < room.XMax;
    }

    // The widgets on the shelf's line, counters first.
    private static List<Node> Widgets(WidgetShelf shelf) =>
        [.. shelf._rows.SelectMany(row => row.Children).Where(widget => widget.ActiveInHierarchy && widget.GetAllInChildren<Control>().Count > 0)];

    // The widgets whose whole face shows in the shelf's room without a turn of the line.
    private static List<string> ShownAtOnce(WidgetShelf shelf) =>
        [.. Widgets(shelf).Where(widget =>
        {
            var rect = widget.WorldRect;
            var inset = rect.Width / 20;
            return Reveals(shelf, new Vector2(rect.X + inset, rect.Center.Y)) && Reveals(shelf, new Vector2(rect.XMax - inset, rect.Center.Y));
        }).Select(widget => widget.Name)];

    private static bool Reveals(WidgetShelf shelf, Vector2 point)
    {
        var (band, column) = (shelf.Node.WorldRect, shelf.Node.Parent!.WorldRect);
        return shelf._clip.Reveals(point) && (band with { Y = column.Y, Height = column.Height }).Contains(point);
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        if (camera is not null)
            (min, max) = (camera.WorldToScreen(min), camera.WorldToScreen(max));
        return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
    }
}
