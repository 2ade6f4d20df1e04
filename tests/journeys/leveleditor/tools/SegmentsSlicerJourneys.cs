/*
 * Drives the Segments Slicer window through a finished slice, a refused one and a cancelled one,
 * checking the model's segments and the window's message each time. Segments reach the model when
 * a slice completes, so the refused and cancelled runs must leave the list empty. The helpers find
 * controls by their place in the window: Retype needs a single text field, and Label takes the
 * last label as the message.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.Panels;
using Core.UISolution;
using Game.LevelEditor;
using System.Text.RegularExpressions;
using Game;

namespace Gemlace.Journeys.LevelEditor.Tools;

public sealed partial class SegmentsSlicerJourneys
{
    [Fact]
    public void AFullBoardIsSlicedIntoSegmentsInOneStepThatUndoTakesBack()
    {
        using var game = LevelEditorTools.Open("Saga_0036");
        var editor = game.Get<LevelEditorManager>();
        game.Click(Core.UISolution.Icons.MENU, game.Sees<LevelEditorHUD>().Root.QueryFirst(TopNavbar.Name));
        game.Click("Segments Slicer");
        var window = game.Sees<EditorElement>(element => element.Node.Name == nameof(SegmentsSlicerWindow));
        game.Click("Add Segment");
        game.Click("Add Segment");
        game.Picture("leveleditor/segments-slicer");
        game.Click("Slice");

        game.Until(() => editor.Model.Segments.Count == 2, "the two new segments");
        Assert.All(editor.Model.Segments, segment => Assert.InRange(segment.Positions.Count, 110, 398));
        // A finished slice leaves neither progress nor a failure in the message.
        Assert.Equal("", Label(window.Node).Text);

        var bar = game.Sees<LevelEditorHUD>().Root.QueryFirst(TopNavbar.Name);
        // One press takes back both segments, so the whole slice is a single step of the history.
        game.Click(Core.UISolution.Icons.ARROW_LEFT, bar);
        Assert.Empty(editor.Model.Segments);
        game.Click(Core.UISolution.Icons.ARROW_RIGHT, bar);
        Assert.Equal(2, editor.Model.Segments.Count);

        game.Click(Core.UISolution.Icons.BLOCKS, bar);
        game.SeesText("Colors Match");
        game.Picture("leveleditor/colors-match");
    }

    [Fact]
    public void ABoardThatIsNoRectangleSaysSoAndKeepsItsSegments()
    {
        using var game = LevelEditorTools.Open("Saga_0005");
        var editor = game.Get<LevelEditorManager>();
        game.Click(Core.UISolution.Icons.MENU, game.Sees<LevelEditorHUD>().Root.QueryFirst(TopNavbar.Name));
        game.Click("Segments Slicer");
        game.Click("Add Segment");
        game.Expect(SegmentsSlicer.RectangularFailure);

        game.Click("Slice");

        game.SeesText(SegmentsSlicer.RectangularFailure);
        // Shows that nothing was added provided the level starts without segments.
        Assert.Empty(editor.Model.Segments);
    }

    [Fact]
    public void ARunningSliceCountsItsProgressAndHidingTheWindowCancelsIt()
    {
        // Twenty-five of the smallest segments on a 60 x 60 board take the slicer many frames.
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = LevelEditorTools.StartANewLevel(game);
        BoardEditingJourneys.RightClickCell(game, new Vector2Int(1, 1));
        game.Click("Options");
        var hud = game.Sees<LevelEditorHUD>().Root;
        foreach (var side in new[] { "width", "height" })
        {
            var row = hud.QueryFirst(side)!;
            // The arrow steps on from the typed value, so 59 becomes 60 on each side, giving the
            // 3600 cells checked below.
            Retype(game, row, "59");
            game.Click(Core.UISolution.Icons.ARROW_RIGHT, row);
        }

        Assert.Equal("60x60|3600", BoardEditingJourneys.SizeText(game));
        LevelEditorTools.Close(game, nameof(BoardOptionsWindow));

        LevelEditorTools.OpenTool(game, "Segments Slicer");
        var window = game.Sees<EditorElement>(element => element.Node.Name == nameof(SegmentsSlicerWindow));
        // One row is added, not several, because Retype fails if it finds more than one text
        // field. The 25 goes into that row as its number of segments.
        game.Click("Add Segment");
        Retype(game, window.Node, "25");
        game.Click("Slice");
        var label = Label(window.Node);
        game.Until(() => Progress().IsMatch(label.Text), "the slice's progress");
        Assert.True(game.CanClick("Stop"));
        Assert.False(game.CanClick("Slice"));
        // Taken without settling time, since the slice is still running and could move on or end
        // during a wait.
        game.Picture("leveleditor/segments-slicing", settleSeconds: 0);

        // Closing the window is what cancels; it is opened again to read the message and to see
        // that Slice is back in place of Stop.
        LevelEditorTools.Close(game, nameof(SegmentsSlicerWindow));
        LevelEditorTools.OpenTool(game, "Segments Slicer");
        game.SeesText("Slicing cancelled.");
        Assert.Empty(editor.Model.Segments);
        Assert.True(game.CanClick("Slice"));
        Assert.False(game.CanClick("Stop"));
    }

    private static void Retype(Journey game, Node within, string text)
    {
        game.Click(within.GetAllInChildren<TextField>().Single().Node);
        game.Press(Key.Control, Key.A);
        game.Type(text);
    }

    private static Label Label(Node window) => window.GetAllInChildren<Label>().Last();

    /// <summary>
    /// Matches "Slicing: 7% [0:03]" but not 100% or a time of a minute or more, so the wait above
    /// has to catch the slice while it is under way.
    /// </summary>
    [GeneratedRegex(@"^Slicing: \d{1,2}% \[0:\d\d\]$")]
    private static partial Regex Progress();
}
