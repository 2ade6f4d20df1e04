using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;

namespace Game.Journeys;

public sealed class BoardEditingJourneys
{
    [Fact]
    public void TheWallBrushMakesAHoleThatUndoBringsBackAndRedoTakesAgain()
    {
        using var game = LevelEditorTools.Open("Saga_0002");
        var editor = Editor(game);
        var cell = editor.Model.Layout[0].Position;
        var size = SizeText(game);

        game.Click(Core.UISolution.Icons.CROSS, BottomBar(game));
        Assert.Equal(BrushEditMode.Wall, Paint(game).BrushEditMode);
        PressCell(game, cell);
        Assert.True(editor.Model.HasHole(cell));
        Assert.NotEqual(size, SizeText(game));
        game.Picture("leveleditor/wall-brush");

        game.Press(Key.Control, Key.Z);
        Assert.False(editor.Model.HasHole(cell));
        Assert.Equal(size, SizeText(game));
        game.Press(Key.Control, Key.X);
        Assert.True(editor.Model.HasHole(cell));
    }

    internal static LevelEditorManager Editor(Journey game) => (LevelEditorManager)game.Sees<LevelEditorHUD>().LevelEditorLocal!;

    internal static PaintManager Paint(Journey game) => game.Sees<LevelEditorHUD>().Instantiator.Resolve<PaintManager>();

    internal static Node BottomBar(Journey game) => game.Sees<LevelEditorHUD>().Root.QueryFirst(BottomNavbar.Name)!;

    internal static string SizeText(Journey game) => LevelEditorTools.TopBar(game).QueryFirst("level-size")!.Get<Label>()!.Text;

    internal static Vector2 PointOf(Journey game, Vector2Int cell)
    {
        var view = Editor(game).BoardView;
        var world = view.GetWorldPosition(cell);
        return view.CameraGamePlay.WorldToScreen(new Vector2(world.X, world.Y));
    }

    internal static void PressCell(Journey game, Vector2Int cell) => game.ClickAt(PointOf(game, cell));

    internal static void RightClickCell(Journey game, Vector2Int cell)
    {
        Input.MovePointer(PointOf(game, cell));
        Input.PressButton(PointerButton.Right);
        game.Step();
        Input.ReleaseButton(PointerButton.Right);
        game.Step();
    }
}
