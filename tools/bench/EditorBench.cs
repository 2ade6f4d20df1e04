/*
 * Launches the game as a developer, opens the level editor through its menu, enlarges the level
 * and paints lines of cells by clicking them. Handlers on the game's frame events time each frame
 * meanwhile, sharing one clock: Begin restarts it, and End reads it before and after drawing. The
 * medians and the updates' share go to the error stream, and the 99th percentile of whole frames
 * becomes the printed figure.
 */
using System.Diagnostics;
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;

namespace Gemlace.Bench;

/// <summary>
/// The developer build's level editor on a board of 60 by 60, painted stroke after stroke, with every shipped campaign
/// running.
/// </summary>
internal sealed class EditorBench(GameWindow window)
{
    private const int Side = 60;
    private const int Strokes = 24;
    private const int CellsPerStroke = 20;

    private readonly Stopwatch _clock = new();
    private readonly List<double> _frames = [];
    private readonly List<double> _updates = [];

    public void Report()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper().WithEvents().BeforeLaunch(_ =>
        {
            // Both keys are set before the launch, and the wait on the level's label below expects
            // exactly this group and level.
            Preferences.SetString(GroupsLevelsManager.GroupNameKey, "Main");
            Preferences.SetString(GroupsLevelsManager.LevelNameKey, "Saga_0002");
        }));
        game.Press(Key.F1);
        game.Click("Level Editor");
        var hud = game.Sees<LevelEditorHUD>();
        game.Until(() => hud.Root.QueryFirst("level-name")?.Get<Label>()?.Text == "Main | Saga_0002", "the level to load");
        var editor = (LevelEditorManager)hud.LevelEditorLocal!;
        editor.ResizeLayout(Side, Side);
        game.Wait(1);
        var paint = hud.Instantiator.Resolve<PaintManager>();
        paint.BrushEditMode = BrushEditMode.Grid;

        // Subscribed only once the level is loaded, resized and settled, so the frames of that
        // preparation stay out of both lists.
        game.FrameStarting += Begin;
        game.FrameEnded += End;
        // The fixed seed repeats the same strokes in each run, which keeps the figures comparable.
        var random = new Random(60);
        for (var stroke = 0; stroke < Strokes; stroke++)
        {
            // A row or a column of cells pressed one after another, as a hand paints a line of colour.
            paint.SelectedGridType = stroke % 3 == 2 ? BlockType.Block0 : BlockType.Block1;
            var (line, across) = (random.Next(Side), stroke % 2 == 0);
            // Next leaves out its upper bound, so a stroke starts at 0 to 39 and its last cell, 19
            // further on, is at most 58, inside the board.
            var first = random.Next(Side - CellsPerStroke);
            for (var step = 0; step < CellsPerStroke; step++)
                game.ClickAt(PointOf(editor, across ? new Vector2Int(first + step, line) : new Vector2Int(line, first + step)));
        }

        game.FrameStarting -= Begin;
        game.FrameEnded -= End;
        // Every third stroke lays Block0 and may cover earlier cells, so this counts what is left
        // of Block1, not what was clicked.
        var painted = editor.Model.Layout.Count(item => item.Color == BlockType.Block1);
        // Frames of an editor that took no stroke, or of a smaller board, would measure something else.
        if (editor.Model.LayoutSize != new Vector2Int(Side, Side) || painted == 0)
            throw game.Failure($"The editor painted {painted} cells on {editor.Model.LayoutSize.X} x {editor.Model.LayoutSize.Y}.");
        Console.Error.WriteLine(FormattableString.Invariant(
            $"The editor on {editor.Model.LayoutSize.X} x {editor.Model.LayoutSize.Y}, {Strokes} strokes leaving {painted} orange cells: median frame {_frames.Median():0.##} ms over {_frames.Count} frames."));
        Console.Error.WriteLine(FormattableString.Invariant(
            $"Of a frame, the game's update took {_updates.Median():0.##} ms at the median and {_updates.Percentile(99):0.##} ms at the 99th percentile; the rest is drawing."));
        Figures.Print("editor_frame_p99_ms", _frames.Percentile(99));
    }

    private static Vector2 PointOf(LevelEditorManager editor, Vector2Int cell)
    {
        var view = editor.BoardView;
        var world = view.GetWorldPosition(cell);
        return view.CameraGamePlay.WorldToScreen(new Vector2(world.X, world.Y));
    }

    private void Begin() => _clock.Restart();

    private void End()
    {
        // The clock runs on through the drawing, so this reading is the update alone and the one
        // below is update and drawing together.
        _updates.Add(_clock.Elapsed.TotalMilliseconds);
        window.Draw(FrameRenderer.Draw);
        _frames.Add(_clock.Elapsed.TotalMilliseconds);
    }
}
