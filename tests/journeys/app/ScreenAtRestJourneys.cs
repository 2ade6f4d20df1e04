using Game.CoreKernel.Gemlace.UI;
using Game.LevelEditor;
using SkiaSharp;
using Game;
using Module.Game.EventsHub;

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
    public void ALevelLeftAloneShowsItsWholeWindowOnlyWhenItsLatticeStepsAndEachPartAsDrawnWhole()
    {
        using var game = Journey.Launch(Player.AtLevel(2) with { ScreenSize = Small });
        game.UntilBoardIsReady();
        using var frames = new PartFrames(game);
        game.Wait(3);

        // The lattice drifts under the whole window, so each of its steps shows all of it again; the twinkles between
        // them show only their own places.
        var (shown, drawn) = (frames.PixelsShown, frames.Drawn);
        game.Wait(6);
        var (frameCount, pixels) = (frames.Drawn - drawn, frames.PixelsShown - shown);
        Assert.InRange(frameCount, 6, 6 * Loop.FramesPerSecond / Redraw.AmbientInterval + 2);
        Assert.True(pixels < frameCount * Small.X * Small.Y * 3 / 4, $"The level left alone showed {pixels} pixels in {frameCount} frames.");

        // A touch wakes it, and the lattice is drawn where it has drifted to meanwhile.
        game.Click("Settings");
        game.Sees<CoreSettingsWindow>();
        game.Back();
        game.SeesNo<CoreSettingsWindow>();
        game.Wait(1);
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

    [Fact]
    public void EveryFrameDrawnWhereItChangedLooksAsOneDrawnWhole()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents() with { ScreenSize = Small });
        using var frames = new PartFrames(game);
        game.CloseWhatTheGalleryBrings();
        game.UntilGalleryIsReady();
        game.Wait(3);

        // Left alone, the gallery shows only the places where its clocks and twinkles move.
        var shown = frames.PixelsShown;
        var drawn = frames.Drawn;
        game.Wait(4);
        Assert.True(frames.Drawn > drawn, "The gallery left alone showed nothing new.");
        Assert.True(frames.PixelsShown - shown < (frames.Drawn - drawn) * Small.X * Small.Y / 4,
            $"The gallery left alone showed {frames.PixelsShown - shown} pixels in {frames.Drawn - drawn} frames.");

        // Lists that scroll under masks, windows that come and go, a board played and left.
        game.Scroll(-4);
        game.Wait(1);
        game.Scroll(4);
        game.Wait(1);
        game.OpenHub();
        game.Wait(1);
        game.Back();
        game.SeesNo<EventsHubWindow>();
        game.ClickTile(game.Level);
        game.UntilBoardIsReady();
        var start = Time.FrameCount;
        game.SolveBoard(until: () => Time.FrameCount - start > 6 * Loop.FramesPerSecond);
        game.Click("Settings");
        game.Sees<CoreSettingsWindow>();
        game.Wait(1);
        game.Back();
        game.Wait(2);
        Assert.True(frames.Drawn > 300 && frames.InParts > 30, $"{frames.Drawn} frames were drawn, {frames.InParts} of them in parts.");
    }

    private static void StopAmbientMotion(Journey game)
    {
        foreach (var system in Scene.FindAll<ParticleSystem>().Where(system => system.Looping))
            system.Stop(clear: true);
        var board = game.Board;
        (board._backgroundOffsetXSpeed, board._paidBackgroundOffsetXSpeed) = (0, 0);
    }

    private static Node EditorWindow<T>(Journey game) => game.Sees<LevelEditorHUD>().Root.QueryFirst(typeof(T).Name)!;

    /// <summary>
    /// Draws the frames that the window would, where they changed, onto a picture that keeps the last, and fails on one
    /// that differs anywhere from the same frame drawn whole.
    /// </summary>
    private sealed class PartFrames : IDisposable
    {
        private const int RoundingSteps = 2;

        private readonly Journey _game;
        private readonly SKBitmap _shown = new(Small.X, Small.Y);
        private readonly SKBitmap _whole = new(Small.X, Small.Y);
        private readonly SKCanvas _shownCanvas;

        public PartFrames(Journey game)
        {
            _game = game;
            _shownCanvas = new SKCanvas(_shown);
            FrameRenderer.ForgetShown();
            game.FrameEnded += Check;
        }

        public int Drawn { get; private set; }

        public int InParts { get; private set; }

        public long PixelsShown { get; private set; }

        public void Dispose()
        {
            _game.FrameEnded -= Check;
            _shownCanvas.Dispose();
            _shown.Dispose();
            _whole.Dispose();
        }

        private void Check()
        {
            if (!Redraw.IsDue)
                return;

            Redraw.BeginDrawing();
            var changed = FrameRenderer.DrawChanges(_shownCanvas, keepsPicture: true);
            var pixels = changed.Sum(rectangle => (long)rectangle.Width * rectangle.Height);
            if (changed.Count > 0)
                Drawn++;
            if (pixels > 0 && pixels < Small.X * Small.Y)
                InParts++;
            PixelsShown += pixels;

            // What drawing settles, such as new art in the atlas or a text's shaping, may show differently in the next
            // picture of the same frame, and is then in its changes: a place that looks different although none of
            // the drawables there changed is a fault.
            for (var settling = 0; !SameAsWhole(); settling++)
            {
                var settled = FrameRenderer.DrawChanges(_shownCanvas, keepsPicture: true);
                if (settled.Count == 0 || settling == 3)
                {
                    _game.FrameEnded -= Check;
                    Save(_shown, "drawn-in-parts");
                    Save(_whole, "drawn-whole");
                    throw _game.Failure(
                        $"Frame {Time.FrameCount}, drawn where it changed ({string.Join(", ", changed)}), differs from the same drawn whole.");
                }
            }
        }

        private bool SameAsWhole()
        {
            using (var canvas = new SKCanvas(_whole))
            {
                canvas.Clear(SKColors.Transparent);
                FrameRenderer.Draw(canvas);
            }

            // Where a place's edge crosses a soft edge, such as a rounded mask's, the two may round a step apart.
            var shown = _shown.GetPixelSpan();
            var whole = _whole.GetPixelSpan();
            for (var i = 0; i < shown.Length; i++)
            {
                if (Math.Abs(shown[i] - whole[i]) > RoundingSteps)
                    return false;
            }

            return true;
        }

        private static void Save(SKBitmap picture, string name)
        {
            var path = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "screens", "app", $"{name}.png"));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }
    }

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
