using Game.Museum;

namespace Gemlace.Journeys.Meta;

/// <summary>
/// A landscape window lends the museum its sides: the room reaches across the window rather than keep to the portrait
/// column, and every object of it can still be brought to the middle, where the build panel takes it.
/// </summary>
public sealed class WideMuseumJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    public void TheRoomTakesTheWindowsWidthAndEachObjectCanBeChosen(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(21) with { ScreenSize = new Vector2Int(width, height) });
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        game.Click("main.hud.tab.museum");
        var window = game.Sees<MuseumWindow>();
        game.Wait(1);
        game.Picture($"museum/room-{width}x{height}");

        var view = OnScreen(window._scrollController.Node);
        Assert.True(view.X <= 1 && view.XMax >= width - 1, $"The room's view {view} leaves the sides of a window {width} wide.");

        // From the first object to the last and back to the first: each comes to the middle and is the one to build.
        var items = window.ActiveView!.Items.Where(item => item.Node.ActiveInHierarchy).ToList();
        foreach (var item in items.Append(items[0]))
        {
            BringToTheMiddle(game, item.Node);
            Assert.True(window.ActiveView.SelectedItem == item, $"{item.Id} lies at {Journey.PointOf(item.Node).X:F0} of {width}, and {window.ActiveView.SelectedItem?.Id} is chosen.");
        }
    }

    // Drags the room as a finger does, a little at a time, until the node stands at the middle of the screen.
    private static void BringToTheMiddle(Journey game, Node node)
    {
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        for (var drags = 0; drags < 12 && MathF.Abs(Journey.PointOf(node).X - middle.X) > 12; drags++)
        {
            var step = Math.Clamp(Journey.PointOf(node).X - middle.X, -Screen.Width / 3f, Screen.Width / 3f);
            game.Drag(middle, middle - new Vector2(step, 0));
            game.Wait(0.8);
        }
    }

    // The rooms are drawn by their own camera: compare where things land on the screen.
    private static Rect OnScreen(Node node)
    {
        var (camera, area) = (Camera.For(node), node.WorldRect);
        return camera is null ? area : Rect.FromCorners(camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max));
    }
}
