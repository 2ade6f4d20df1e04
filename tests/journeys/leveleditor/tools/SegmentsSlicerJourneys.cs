using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.Panels;
using Core.UISolution;
using Game.LevelEditor;

namespace Game.Journeys;

public sealed class SegmentsSlicerJourneys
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
        Assert.Equal("", Label(window.Node).Text);

        var bar = game.Sees<LevelEditorHUD>().Root.QueryFirst(TopNavbar.Name);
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
        Assert.Empty(editor.Model.Segments);
    }

    private static Label Label(Node window) => window.GetAllInChildren<Label>().Last();
}
