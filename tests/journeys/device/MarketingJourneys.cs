/*
 * Presses the marketing keys over a running level and checks the camera's background and the UI
 * canvas group, then sets a background colour through the Marketing cheats. A second journey
 * checks that a player without developer rights gets no such cheats.
 */
using Game.Marketing;
using Gemlace.Journeys.Services;
using Game;

namespace Gemlace.Journeys.Device;

public sealed class MarketingJourneys
{
    [Fact]
    public void TheKeysClearTheScreenForFootageAndPutItBack()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.ClickTile(12);
        game.UntilBoardIsReady();
        var camera = game.Get<Camera>(UICanvas.CAMERA_GAMEPLAY);
        // Read before F5 blackens the background, so that F2 can be held to restoring this very
        // colour.
        var before = camera.Background;
        var ui = game.Get<IUIManager>().GetCanvasTransform(UILayer.UI)!;

        game.Press(Key.F5);
        Assert.Equal(Color.Black, camera.Background);
        Assert.Equal(0, ui.Get<CanvasGroup>()!.Alpha);
        game.Picture("device/marketing-clean");

        game.Press(Key.F2);
        Assert.Equal(before, camera.Background);
        Assert.Equal(1, ui.Get<CanvasGroup>()!.Alpha);

        var colour = CheatItems.Of("Marketing").OfType<CheatItem.Input>().Single();
        Assert.Equal(CheatAction.None, colour.Execute("not a colour"));
        // The colour is taken without its hash and kept with it; the three digits f00 come out as
        // full red, (1, 0, 0).
        Assert.Equal(CheatAction.Hide, colour.Execute("f00"));
        Assert.Equal("#f00", colour.Value);
        Assert.Equal(new Color(1, 0, 0), Scene.Find<BackgroundColorChanger>()!._renderer.Color);
    }

    [Fact]
    public void AnOrdinaryBuildHasNoMarketingTools()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.ClickTile(12);
        game.UntilBoardIsReady();
        Assert.Empty(CheatItems.Of("Marketing"));
    }
}
