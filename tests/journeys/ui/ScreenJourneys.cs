/*
 * Checks the gallery by measurement: how its list moves under a finger, whether its HUD stays
 * inside a resized window, and how much room a stopped page header leaves for the tiles. The tests
 * launch their own game at level 12 and wait for the gallery before they touch it. Positions are
 * read between timed waits, so the order of input, wait and reading is part of what is tested.
 */
using Module.Game.MetaGallery.Runtime.UI;
using Game.Gallery;

namespace Gemlace.Journeys.UI;

public sealed class ScreenJourneys
{
    [Fact]
    public void AFlungGalleryCoastsAndSpringsBackFromItsStart()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        var content = game.Sees<BoardView>().Node.GetInChildren<PooledScrollRect>()!._content;
        var middle = Screen.SafeArea.Center;

        // Later pages lie below: a quick upward flick goes on after the finger is lifted.
        var before = content.AnchoredPosition.Y;
        // 240 px in four frames is fast enough to leave speed behind at the release; a slower drag
        // could end with nothing to coast on.
        game.Drag(middle, middle + new Vector2(0, 240), frames: 4);
        var released = content.AnchoredPosition.Y;
        game.Wait(0.3);
        var coasted = content.AnchoredPosition.Y;
        game.Wait(3);
        var rested = content.AnchoredPosition.Y;
        Assert.True(released > before, "the drag moved the gallery");
        Assert.True(coasted > released + 20, $"the gallery coasted: {released} then {coasted}");
        Assert.True(rested >= coasted);
        game.Wait(1);
        // Exact equality, with no tolerance: after more than three seconds the list must stand
        // still, not creep.
        Assert.Equal(rested, content.AnchoredPosition.Y);

        // Pulled past its first page, it gives a little and returns.
        game.Scroll(40);
        // The scroll has to settle first, because this resting height is what the pull and the
        // return are measured against.
        game.Wait(2);
        var start = content.AnchoredPosition.Y;
        game.PressAt(middle);
        for (var step = 1; step <= 10; step++)
        {
            // The pointer goes down 30 px a frame, 300 px in all, and stays pressed, so the next
            // reading shows the list while it is still held past its start.
            Input.MovePointer(middle - new Vector2(0, 30 * step));
            game.Step();
        }

        var pulled = content.AnchoredPosition.Y;
        game.Release();
        game.Wait(1.5);
        Assert.True(pulled < start - 30, $"the gallery gave under the pull: {start} then {pulled}");
        Assert.Equal(start, content.AnchoredPosition.Y, 1f);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(400, 900)]
    public void TheGalleryHudStaysOnAResizedWindow(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();

        // The size changes only after the gallery is up, so the HUD has to follow a live resize
        // and not just a first layout.
        game.Resize(width, height);
        game.Wait(0.5);

        var settings = game.Sees<Control>(control => control.Node.Name == "Settings" && control.Node.ActiveInHierarchy).Node;
        foreach (var (name, button) in new[] { ("Settings", settings), ("Home", game.Sees<HomeSwitchButton>().Node) })
        {
            var rect = button.WorldRect;
            // Two opposite corners are enough for an upright rect; the check below allows one
            // pixel for rounding.
            var corners = new[] { rect.Min, rect.Max }
                .Select(corner => Camera.For(button)!.WorldToScreen(corner)).ToArray();
            Assert.All(corners, corner => Assert.True(
                corner.X >= -1 && corner.X <= width + 1 && corner.Y >= -1 && corner.Y <= height + 1,
                $"{name} lies off a {width}×{height} screen at {corner}"));
        }

        game.Click("Settings");
        game.Sees<Game.Settings.SettingsWindow>();
        game.Picture($"ui/gallery-{width}x{height}");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(540, 960)]
    public void AStoppedPageHeaderLeavesRoomForTheTilesEvenOnAShortWindow(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        var list = game.Sees<BoardView>().Node.GetInChildren<PooledScrollRect>()!._viewport;
        var page = game.Tile(12).Node.GetInParent<PageView>()!;
        var view = OnScreen(list);

        // Down the page, so that its header stops at the top of the list and the tiles pass under it. A quarter notch at
        // a time, as a touchpad turns it: the header of a page of two short rows stops for less than a whole notch.
        for (var notch = 0; notch < 80 && OnScreen(page.Levels[0].Node).YMax < view.YMax; notch++)
        {
            game.Scroll(-0.25f);
            game.Wait(0.3);
        }

        // Lets the last scroll die down, since the header and the tile are measured in separate
        // calls.
        game.Wait(1);
        game.Picture($"meta/gallery-header-{width}x{height}");
        var header = OnScreen(page._stickyHeader._header);
        var tile = OnScreen(page.Levels[0].Node);
        Assert.True(header.YMax >= view.YMax - 2 && header.YMax <= view.YMax + 2, $"The header {header} stopped at the top of {view}.");
        // Y is a rect's lower edge, so this is the height from the list's bottom to the header's
        // underside. Tiles 100 px tall would need at least 160 px here.
        var room = header.Y - view.Y;
        Assert.True(room >= 1.6f * tile.Height, $"Under the header {room} px are left, for tiles {tile.Height} px tall.");

        // Brings nodes to screen pixels so that they compare with each other; a node without a
        // camera keeps its world rect as it is.
        static Rect OnScreen(Node node)
        {
            var (camera, area) = (Camera.For(node), node.WorldRect);
            return camera is null ? area : Rect.FromCorners(camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max));
        }
    }
}
