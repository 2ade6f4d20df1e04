/*
 * Counts paintings to see what FirstFrameArt prepares. Picture gives each image a sprite whose
 * drawing code adds one under the image's name, so the dictionary tells both which art was painted
 * and how often. Preparing runs over a few loop steps, and the first test then draws a real frame
 * to see that the counts stand still.
 */
using SkiaSharp;

namespace Game.Tests;

public sealed class FirstFrameArtTests
{
    // Everything the first frame shows is painted ahead, and nothing it would not show: art out of sight, under a
    // list's edge, switched off or faded out costs no memory until it shows.
    [Fact]
    public void WhatTheFirstFrameShowsIsPaintedAheadAndNothingElse()
    {
        using var run = Run.Begin();
        var painted = new Dictionary<string, int>();
        var screen = new Node("Screen").Stretch();
        Scene.Add(screen.Add<Canvas>().Node);
        var shown = Picture(screen, "shown", 100, 100);
        var list = new Node("List").Sized(200, 200).At(0, 300);
        list.Add<RectMask>();
        screen.With(list);
        Picture(list, "in the list", 0, 50);
        // A picture 80 high and 400 down can't reach into a list 200 high, so the mask cuts it off
        // whole.
        Picture(list, "below the list", 0, -400);
        Picture(screen, "off the screen", 5000, 0);
        Picture(screen, "switched off", -100, 100).Node.SetActive(false);
        var faded = new Node("Faded").Stretch();
        faded.Add<CanvasGroup>().Alpha = 0;
        screen.With(faded);
        Picture(faded, "faded out", 0, 0);
        Loop.Step();

        var preparing = FirstFrameArt.Prepare(screen, CancellationToken.None);
        Loop.Step(10);
        Assert.True(preparing.IsCompletedSuccessfully);
        Assert.Equal(new Dictionary<string, int> { ["shown"] = 1, ["in the list"] = 1 }, painted);

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        FrameRenderer.Draw(surface.Canvas);
        // The frame found its art ready: none was new, and the counts of one below show that
        // nothing was painted twice.
        Assert.Equal(0, FrameRenderer.LastTimes.NewArt);
        Assert.Equal(new Dictionary<string, int> { ["shown"] = 1, ["in the list"] = 1 }, painted);
        Assert.True(shown.IsActiveAndEnabled);

        Image Picture(Node parent, string name, float x, float y) => FirstFrameArtTests.Picture(painted, parent, name, x, y);
    }

    // Behind a loading screen, what the scenes under it show is painted, and not the loading screen's own art again.
    [Fact]
    public void BehindACoverWhatTheOtherScenesShowIsPainted()
    {
        using var run = Run.Begin();
        var painted = new Dictionary<string, int>();
        var (game, cover) = (new Node("Game").Stretch(), new Node("Loading").Stretch());
        Scene.Add(game.Add<Canvas>().Node);
        Scene.Add(cover.Add<Canvas>().Node);
        Picture(painted, game, "game", 0, 0);
        var logo = Picture(painted, cover, "logo", 0, 0);
        Loop.Step();

        // The logo stands for the whole cover: it is a node inside it, and the scene it belongs to
        // is the one left out.
        var preparing = FirstFrameArt.PrepareBehind(logo.Node, CancellationToken.None);
        Loop.Step(10);
        Assert.True(preparing.IsCompletedSuccessfully);
        Assert.Equal(new Dictionary<string, int> { ["game"] = 1 }, painted);
    }

    private static Image Picture(Dictionary<string, int> painted, Node parent, string name, float x, float y)
    {
        // Each call makes its own sprite, so no two pictures share painted art. The delegate runs
        // when the sprite is painted, not when it is made, which is why unpainted names are
        // missing from the dictionary.
        var sprite = Sprite.FromDrawing(new Vector2(40), canvas =>
        {
            painted[name] = painted.GetValueOrDefault(name) + 1;
            canvas.Clear(SKColors.Red);
        });
        var image = new Node(name).Sized(80, 80).At(x, y).Add(new Image { Sprite = sprite });
        parent.With(image.Node);
        return image;
    }
}
