using Core.UI;
using Game.CoreKernel.Gemlace.UI;
using Module.Game.EventsHub;
using SkiaSharp;
using Game;

namespace Gemlace.Journeys.App;

/// <summary>
/// Draws the README's pictures: three screens side by side, as the game drew them. They land in
/// artifacts/screens/readme/ as gemlace.png and gemlace-live.png; copy those two into docs/ when the game's look changes.
/// </summary>
public sealed class ReadmePictureJourneys
{
    private const string HubTab = Journey.HubTab;
    private const string LeaguesTab = "main.hud.tab.leagues";

    [Fact]
    public void TheGameItself()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        game.Picture("readme/gallery");

        game.ClickTile(12);
        var board = game.UntilBoardIsReady();
        var cells = board.Model.AllCells.Count;
        var clicks = 0;
        game.SolveBoard(until: () => ++clicks > cells / 3);
        game.Picture("readme/board");

        game.SolveBoard();
        game.Sees<UIComponent<WinScreenModel>>();
        game.Picture("readme/win", settleSeconds: 3);

        Compose("readme/gemlace", "readme/board", "readme/gallery", "readme/win");
    }

    [Fact]
    public void TheLiveSide()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents());
        CloseUntilClickable(game, HubTab);
        game.Click(HubTab);
        var hub = game.Sees<EventsHubWindow>();
        game.Picture("readme/hub");

        var trail = hub.Views.Select(view => ((Component)view).Node).First(node => node.Name == "CandyTrailRow");
        game.ScrollTo(trail);
        game.Click(trail);
        game.Picture("readme/trail", settleSeconds: 3);

        // Three days on, and once the board has been read again, even the slowest rivals of the week have pulled apart.
        CloseUntilClickable(game, LeaguesTab);
        game.Skip(TimeSpan.FromDays(3));
        game.Wait(61);
        CloseUntilClickable(game, LeaguesTab);
        game.Click(LeaguesTab);
        game.Picture("readme/leagues", settleSeconds: 3);

        Compose("readme/gemlace-live", "readme/hub", "readme/trail", "readme/leagues");
    }

    // Closes what opened by itself until the control takes a click.
    private static void CloseUntilClickable(Journey game, string name)
    {
        game.Wait(3);
        for (var tries = 0; tries < 30 && !game.CanClick(name); tries++)
        {
            if (game.ShowsAd)
                game.CloseAd();
            else
                game.Back();
            game.Wait(1.5);
        }
    }

    /// <summary>Puts the screens side by side at three fifths of their size, with a thin white line between.</summary>
    private static void Compose(string name, params string[] screens)
    {
        const float Scale = 0.6f;
        const int Gap = 4;
        var pictures = screens.Select(screen => SKBitmap.Decode(Screen(screen))).ToList();
        try
        {
            var (width, height) = ((int)(pictures[0].Width * Scale), (int)(pictures[0].Height * Scale));
            using var surface = SKSurface.Create(new SKImageInfo(pictures.Count * width + (pictures.Count - 1) * Gap, height));
            surface.Canvas.Clear(SKColors.White);
            using var paint = new SKPaint();
            for (var index = 0; index < pictures.Count; index++)
            {
                using var image = SKImage.FromBitmap(pictures[index]);
                var place = SKRect.Create(index * (width + Gap), 0, width, height);
                surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
            }

            using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(Screen(name));
            data.SaveTo(file);
        }
        finally
        {
            pictures.ForEach(picture => picture.Dispose());
        }
    }

    private static string Screen(string name) =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "screens", name + ".png"));
}
