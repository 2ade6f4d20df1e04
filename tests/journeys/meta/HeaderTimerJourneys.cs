using Game.Cascades;
using Game.Flasks;

namespace Gemlace.Journeys.Meta;

/// <summary>The countdowns under the cards of the gallery's top bar.</summary>
public sealed class HeaderTimerJourneys
{
    // Side by side, each card's countdown keeps a gap from its neighbour's and holds its time whole, where the
    // capsules stood wider than their cards and ran into one another.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheCountdownsUnderNeighbouringCardsStandApart(int width, int height)
    {
        var sized = Player.AtLevel(32) with { ScreenSize = new Vector2Int(width, height) };
        var start = sized.StartUtc.AddHours(-1);
        var player = sized.WithEvents("LoadableCascades", LoadableFlasksConfig.Supertype)
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("cascades", entry => entry with { Start = start }));
        using var game = Journey.Launch(player);
        // Each event begins from its start window, one a visit; the flasks' own window, which follows, is closed again.
        for (var visit = 0; visit < 4 && !(game.Shows<CascadesMetaWidget>() && game.Shows<FlasksMetaWidget>()); visit++)
        {
            game.Until(() => game.Shows<CascadesStartWindow>() || game.Shows<FlasksStartWindow>(), "a start window");
            if (game.Shows<CascadesStartWindow>())
            {
                game.Click("cascades.start.play");
                game.SeesNo<CascadesStartWindow>();
            }
            else
            {
                game.Click("magicflasks.start.play");
                game.Sees<FlasksMainWindow>();
                game.Back();
                game.SeesNo<FlasksMainWindow>();
            }

            game.Wait(1);
            if (!(game.Shows<CascadesMetaWidget>() && game.Shows<FlasksMetaWidget>()))
                game.Relaunch();
        }

        var cascades = game.Sees<CascadesMetaWidget>();
        var flasks = game.Sees<FlasksMetaWidget>();
        game.Until(() => cascades._timer.Target!.Text.Length > 0 && flasks._timer.Target!.Text.Length > 0, "the two countdowns");
        game.Wait(1);
        var (left, right) = (Journey.RectOf(cascades._timer.Node), Journey.RectOf(flasks._timer.Node));
        if (left.X > right.X)
            (left, right) = (right, left);
        Assert.True(Math.Abs(left.Y - right.Y) < 1, "The two cards do not stand side by side.");
        var scale = left.Height / Kit.CardTimerHeight;
        Assert.True(right.X - left.XMax >= 12 * scale, $"The countdowns stand {(right.X - left.XMax) / scale:0} apart.");
        foreach (var timer in new[] { cascades._timer, flasks._timer })
            Assert.True(timer.Target!.PreferredWidth <= Journey.RectOf(timer.Target.Node).Width / scale + 1, $"\"{timer.Target.Text}\" overflows its capsule.");
        game.Picture($"gallery/header-countdowns-{width}x{height}");

        // The widest short times still fit, and each is written beside the stopwatch, never under it ("6d 23h" read "8d 23h").
        var clock = Journey.RectOf(cascades._timer.Node.Children.Single(child => child.Name == "Clock"));
        foreach (var time in new[] { "23h 43m", "48m 48s", "12d 23h", "6d 23h", "4d 14h", "13m 52s" })
        {
            var label = cascades._timer.Target!;
            label.Text = time;
            var box = Journey.RectOf(label.Node);
            Assert.True(label.PreferredWidth <= box.Width / scale + 1, $"\"{time}\" overflows its capsule: {label.PreferredWidth:0} in {box.Width / scale:0}.");
            var inkLeft = box.X + (box.Width - Math.Min(label.PreferredWidth * scale, box.Width)) / 2;
            Assert.True(inkLeft >= clock.XMax - 1, $"\"{time}\" starts {(clock.XMax - inkLeft) / scale:0} under the stopwatch.");
        }
    }
}
