using Game.CoreKernel.Gemlace.UI;
using Game.LevelEditor;
using SkiaSharp;
using Game;

namespace Gemlace.Journeys.App;

/// <summary>
/// The window draws a frame only when something on it changed. Every frame of these journeys is checked as the window
/// would draw it: a frame that asks for no drawing must look exactly like the last one drawn.
/// </summary>
public sealed class ScreenAtRestJourneys
{
    private static readonly Vector2Int Small = new(270, 480);

    [Fact]
    public void ALevelLeftAloneDrawsAFewFramesASecondAndEveryMoveAndWindowIsDrawn()
    {
        using var game = Journey.Launch(Player.AtLevel(2) with { ScreenSize = Small });
        using var frames = new StillFrames(game);
        game.UntilBoardIsReady();
        game.Wait(3);

        // Left alone, only the twinkles and the drifting lattice move, at the lower rate.
        var drawn = frames.Drawn;
        game.Wait(4);
        Assert.InRange(frames.Drawn - drawn, 1, 4 * Loop.FramesPerSecond / Redraw.AmbientInterval + 2);

        // Without ambient motion the screen stands still between moves, so that every frame left alone is checked.
        StopAmbientMotion(game);
        var start = Time.FrameCount;
        game.SolveBoard(until: () => Time.FrameCount - start > 8 * Loop.FramesPerSecond);
        game.Click("Settings");
        game.Sees<CoreSettingsWindow>();
        game.Wait(1);
        game.Back();
        game.SeesNo<CoreSettingsWindow>();
        game.SolveBoard();
        game.Wait(4);
        Assert.True(frames.Still > 30, $"{frames.Still} frames were left alone, {frames.Drawn} drawn.");
    }

    [Fact]
    public void TheGalleryWithEveryLiveWidgetLeftAloneDrawsAFewFramesASecond()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents() with { ScreenSize = Small });
        using var frames = new StillFrames(game);
        game.Wait(5);
        for (var tries = 0; tries < 40 && game.Find<Component>(component => component is IWindow) is not null; tries++)
        {
            game.Back();
            game.Wait(2);
        }

        game.UntilGalleryIsReady();
        game.Wait(3);

        // The widgets' clocks tick every second, and their seconds show with the twinkles' frames at the lower rate.
        var drawn = frames.Drawn;
        game.Wait(4);
        Assert.InRange(frames.Drawn - drawn, 1, 4 * Loop.FramesPerSecond / Redraw.AmbientInterval + 2);
    }

    [Fact]
    public void TheGalleryScrollsAndTheEditorsTextFieldTypesAsDrawn()
    {
        using var game = Journey.Launch(Player.AtLevel(14).AsDeveloper() with { ScreenSize = Small });
        using var frames = new StillFrames(game);
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.completed");
        game.UntilGalleryIsReady();
        game.Scroll(-6);
        game.Wait(2);
        game.Scroll(6);
        game.Wait(2);

        // The caret blinks while nothing else moves.
        game.Press(Key.F1);
        game.Click("Level Editor");
        game.Sees<LevelEditorHUD>();
        game.Click("menu-icon");
        game.SeesText("Levels Panel");
        game.Click("plus-icon", EditorWindow<LevelsPanelModalWindow>(game));
        game.Click("text-field", EditorWindow<RenameModalWindow>(game));
        game.Type("Sandbox");
        game.Wait(3);
        Assert.True(frames.Still > 60 && frames.Drawn > 60, $"{frames.Still} frames were left alone, {frames.Drawn} drawn.");
    }

    private static void StopAmbientMotion(Journey game)
    {
        foreach (var system in Scene.FindAll<ParticleSystem>().Where(system => system.Looping))
            system.Stop(clear: true);
        var board = game.Board;
        (board._backgroundOffsetXSpeed, board._paidBackgroundOffsetXSpeed) = (0, 0);
    }

    private static Node EditorWindow<T>(Journey game) => game.Sees<LevelEditorHUD>().Root.QueryFirst(typeof(T).Name)!;

    /// <summary>Draws the frames that the window would, and fails on one left alone that should have been drawn.</summary>
    private sealed class StillFrames : IDisposable
    {
        private readonly Journey _game;
        private readonly SKBitmap _shown = new(Small.X, Small.Y);
        private readonly SKBitmap _now = new(Small.X, Small.Y);
        private bool _hasShown;

        public StillFrames(Journey game)
        {
            _game = game;
            game.FrameEnded += Check;
        }

        public int Drawn { get; private set; }

        public int Still { get; private set; }

        public void Dispose()
        {
            _game.FrameEnded -= Check;
            _shown.Dispose();
            _now.Dispose();
        }

        private void Check()
        {
            if (Redraw.IsDue || !_hasShown)
            {
                Drawn++;
                Redraw.BeginDrawing();
                Draw(_shown);
                _hasShown = true;
                return;
            }

            // Ambient motion that waits for its turn shows later; anything else must already be on screen.
            if (!Redraw.IsStill)
                return;

            Still++;
            Draw(_now);
            if (!_now.GetPixelSpan().SequenceEqual(_shown.GetPixelSpan()))
                throw _game.Failure($"The screen changed in frame {Time.FrameCount}, which asked for no drawing.");
        }

        private static void Draw(SKBitmap picture)
        {
            using var canvas = new SKCanvas(picture);
            canvas.Clear(SKColors.Transparent);
            FrameRenderer.Draw(canvas);
        }
    }
}
