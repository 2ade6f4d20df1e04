using Game.Gallery;
using Game;

namespace Gemlace.Journeys.Meta;

/// <summary>
/// A widget that the level just won brings to the shelf comes into the player's sight: where the shelf's line is
/// fuller than its room, the line turns once to it after the windows of the visit have gone, and leaves the line to
/// the player after that.
/// </summary>
public sealed class NewShelfWidgetJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AWidgetThatOpensWithTheLevelJustWonComesIntoTheShelfsSightOnce(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(30).WithEvents().WithOffers() with { ScreenSize = new Vector2Int(width, height) });
        var shelf = CloseWhatOpensByItself(game);
        var before = Ids(shelf);

        game.WinTheNextLevel();
        shelf = CloseWhatOpensByItself(game);
        game.Wait(WidgetShelf.SettleSeconds + WidgetShelf.TurnSeconds + 1);
        game.Picture($"meta/new-shelf-widget-{width}x{height}", 0);

        var added = shelf.Items.Where(item => !before.Contains(IdOf(item)) && item.GetAllInChildren<Control>().Count > 0).ToList();
        Assert.True(added.Count > 0, $"Level 31 brought nothing new to the shelf: {string.Join(", ", Ids(shelf))}.");
        var unseen = added.Where(item => !ShowsWhole(shelf, item)).Select(IdOf).ToList();
        Assert.True(unseen.Count == 0, $"New on the shelf and out of sight: {string.Join(", ", unseen)}; the shelf holds {string.Join(", ", Ids(shelf))}.");

        // Once turned, the line is the player's: brought back to its start, it stays there, on this visit and the next.
        while (shelf._backArrow.ActiveInHierarchy)
        {
            game.Click(shelf._backArrow);
            game.Wait(0.3);
        }

        Input.MovePointer(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        var start = shelf._line.WorldRect.X;
        game.Wait(WidgetShelf.SettleSeconds + WidgetShelf.TurnSeconds + 1);
        Assert.Equal(start, shelf._line.WorldRect.X, 0.01f);
        game.Relaunch(TimeSpan.FromMinutes(5));
        shelf = CloseWhatOpensByItself(game);
        game.Wait(WidgetShelf.SettleSeconds + WidgetShelf.TurnSeconds + 1);
        Assert.False(shelf._backArrow.ActiveInHierarchy, "The shelf turned again on the next visit.");
    }

    // A player who takes hold of the line while it turns keeps it where they hold it: the turn does not pull it on
    // under their finger.
    [Fact]
    public void TheTurnStopsWhereThePlayerTakesHoldOfTheLine()
    {
        using var game = Journey.Launch(Player.AtLevel(30).WithEvents().WithOffers() with { ScreenSize = new Vector2Int(540, 960) });
        CloseWhatOpensByItself(game);
        Input.MovePointer(new Vector2(Screen.Width / 2f, Screen.Height / 2f));

        // The moment the line starts its turn, the player takes hold of it.
        float? was = null, held = null;
        var drift = 0f;
        game.FrameEnded += () =>
        {
            if (game.Find<WidgetShelf>(found => found.Node.ActiveInHierarchy) is not { } shelf)
                return;

            var at = shelf._line.WorldRect.X;
            if (held is { } start)
                drift = Math.Max(drift, Math.Abs(at - start));
            else if (was is { } before && Math.Abs(at - before) > 0.01f)
            {
                held = at;
                Input.MovePointer(Journey.PointOf(shelf.Node));
                Input.PressButton();
            }

            was = at;
        };

        game.WinTheNextLevel();
        CloseWhatOpensByItself(game);
        Assert.True(held is not null, "The line never turned.");
        Assert.True(drift < 0.05f, $"The line went on {drift:0.00} under the player's hold.");
    }

    private static WidgetShelf CloseWhatOpensByItself(Journey game)
    {
        game.CloseWhatOpensByItself();
        return game.Sees<WidgetShelf>();
    }

    private static HashSet<string> Ids(WidgetShelf shelf) => [.. shelf.Items.Select(IdOf)];

    // A feature's widget, and whether it is still locked: one that opens is what the level brought.
    private static string IdOf(Node item)
    {
        var id = item.Get<UIModule>()?.InstanceID is { Length: > 0 } instance ? instance : item.Name;
        var locked = item.GetAllInChildren<StateViewContainer>().Any(state => state.Node.ActiveInHierarchy && state.State == "locked");
        return locked ? id + " (locked)" : id;
    }

    // Both ends of the widget's face show in the shelf's room.
    private static bool ShowsWhole(WidgetShelf shelf, Node item)
    {
        var rect = item.WorldRect;
        var inset = rect.Width / 20;
        return Reveals(shelf, new Vector2(rect.X + inset, rect.Center.Y)) && Reveals(shelf, new Vector2(rect.XMax - inset, rect.Center.Y));
    }

    private static bool Reveals(WidgetShelf shelf, Vector2 point)
    {
        var (band, column) = (shelf.Node.WorldRect, shelf.Node.Parent!.WorldRect);
        return shelf._clip.Reveals(point) && (band with { Y = column.Y, Height = column.Height }).Contains(point);
    }
}
