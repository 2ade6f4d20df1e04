using System.Globalization;
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Game.CoreKernel.Mechanics;
using Game.LevelEditor;
using Game;
using Gemlace.Journeys.LevelEditor.Tools;

namespace Gemlace.Journeys.LevelEditor;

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

    // The size reads "11x10|69", which alone looks like a code: a line under it says which number is which, and both
    // stand whole in the bar, clear of its buttons.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheBoardsSizeInTheTopBarSaysWhichNumberIsWhich(int width, int height)
    {
        using var game = LevelEditorTools.Open("Saga_0002", width, height);
        var bar = LevelEditorTools.TopBar(game);
        var size = bar.QueryFirst("level-size")!.Get<Label>()!;
        var caption = bar.QueryFirst("level-size-caption")?.Get<Label>();
        Assert.True(caption is { Node.ActiveInHierarchy: true }, "Nothing says what the size's numbers are.");
        Assert.Equal("size | cells", caption.Text);
        game.Picture($"leveleditor/size-{width}x{height}");

        var (sizeText, captionText) = (TextRect(size), TextRect(caption));
        Assert.False(sizeText.Overlaps(captionText), $"The size at {sizeText} and its line at {captionText} lie over each other.");
        Assert.True(Math.Abs(sizeText.Center.X - captionText.Center.X) <= 2, $"The line at {captionText} does not stand under the size at {sizeText}.");
        Assert.Empty(Journey.SpiltTexts(bar));
        var buttons = bar.GetAllInChildren<KitButton>().Where(button => button.Node.ActiveInHierarchy).Select(button => (button.Node.Name, Rect: Journey.RectOf(button.Node)));
        foreach (var (name, rect) in buttons)
            Assert.False(rect.Overlaps(sizeText) || rect.Overlaps(captionText), $"{name} at {rect} covers the size.");

        static Rect TextRect(Label label)
        {
            var bounds = label.TextBounds.Transform(label.Node.LocalToWorld);
            var camera = Camera.For(label.Node);
            return camera is null ? bounds : Rect.FromCorners(camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
        }
    }

    // A hatched cell is a hole: no brush but the eraser acts on it. A press there said nothing at all; now the brush
    // says why nothing came and what gives the cell back, and a drag that only crosses a hole says nothing.
    [Fact]
    public void ABrushPressedOnAHoleSaysNothingGoesOnItAndTheEraserGivesItBack()
    {
        using var game = LevelEditorTools.Open("Saga_0002");
        var model = Editor(game).Model;
        var bar = BottomBar(game);
        var (cell, next) = (model.Layout[0].Position, model.Layout[1].Position);
        var hint = game.Sees<LevelEditorHUD>().Root.GetInChildren<BrushHint>(includeInactive: true)!;
        game.Click(Core.UISolution.Icons.CROSS, bar);
        PressCell(game, cell);
        Assert.True(model.HasHole(cell));
        Assert.False(hint.Node.ActiveInHierarchy, "Making the hole was refused.");

        foreach (var brush in new[] { Core.UISolution.Icons.CROSS, Core.UISolution.Icons.DIAMOND, Core.UISolution.Icons.GRID, Core.UISolution.Icons.MECHANICS })
        {
            if (brush != Core.UISolution.Icons.CROSS)
                game.Click(brush, bar);
            PressCell(game, cell);
            Assert.True(hint.Node.ActiveInHierarchy, $"A press with the {brush} brush on a hole said nothing.");
            Assert.Contains("hatched cell is a hole", hint.Text);
            Assert.Contains("eraser", hint.Text);
            Assert.True(model.HasHole(cell));
            if (brush == Core.UISolution.Icons.DIAMOND)
                game.Picture("leveleditor/brush-on-a-hole", settleSeconds: 0.2);
            game.Wait(6);
            Assert.False(hint.Node.ActiveInHierarchy);
        }

        // A stroke that starts on a cell and runs over the hole paints on and says nothing of it.
        game.Drag(PointOf(game, next), PointOf(game, cell));
        Assert.False(hint.Node.ActiveInHierarchy, "A drag across a hole was told off.");

        game.Click(Core.UISolution.Icons.ERASER, bar);
        PressCell(game, cell);
        Assert.False(model.HasHole(cell));
        Assert.False(hint.Node.ActiveInHierarchy);
    }

    // A shipped board has a diamond for every cell, and a colour never has more diamonds than cells, so a click with the
    // diamond brush first places nothing: the player is told which colour the brush holds and what makes room, and the
    // way the word shows places the diamond. A fill on a full cell says why it places nothing too.
    [Fact]
    public void ADiamondStrokeThatPlacesNothingSaysWhyAndTheWayItShowsPlacesTheDiamond()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = Editor(game);
        var bar = BottomBar(game);
        var model = editor.Model;
        var colours = model.GetEnabledBlocks();
        var (cell, other) = model.Layout.Where(item => item.BlockType != BlockType.None)
            .Select(item => (item.Position, item.BlockType)).First();
        var wanted = colours.First(colour => colour != other && model.Layout.Any(item => item.Color == colour));
        var hint = game.Sees<LevelEditorHUD>().Root.GetInChildren<BrushHint>(includeInactive: true)!;
        var undo = game.Get<Game.CoreKernel.Gemlace.LevelEditor.UndoController.IUndoManager>();
        Assert.False(undo.UndoAvailable);

        // No colour picked: the brush holds the first colour of all, which this board has no cells of.
        game.Click(Core.UISolution.Icons.DIAMOND, bar);
        Assert.DoesNotContain(Paint(game).SelectedBlockType, colours);
        PressCell(game, cell);
        Assert.Equal(other, model.GetBlockType(cell));
        Assert.True(hint.Node.ActiveInHierarchy, "A click that placed nothing said nothing.");
        Assert.Contains("pick a colour in the strip first", hint.Text);
        game.Picture("leveleditor/diamond-brush-no-colour");

        // A colour picked whose cells all hold its diamonds: the word says so, and Shift-click makes room.
        game.Click($"block-{wanted}", bar);
        Assert.False(hint.Node.ActiveInHierarchy);
        PressCell(game, cell);
        Assert.Equal(other, model.GetBlockType(cell));
        var name = Game.CoreKernel.Gemlace.Configs.DiamondPalette.Get(wanted).Name;
        Assert.Contains($"{name} diamond to take it off first", hint.Text);
        game.Picture("leveleditor/diamond-brush-full");
        Assert.False(undo.UndoAvailable, "A stroke that placed nothing left a step in the history.");

        var taken = model.Layout.First(item => item.BlockType == wanted).Position;
        Input.PressKey(Key.Shift);
        PressCell(game, taken);
        Input.ReleaseKey(Key.Shift);
        Assert.Equal(BlockType.None, model.GetBlockType(taken));
        PressCell(game, cell);
        Assert.Equal(wanted, model.GetBlockType(cell));
        game.Wait(6);
        Assert.False(hint.Node.ActiveInHierarchy, "The word stayed after it had been heeded.");

        // The fill brush starts only on an empty cell, and says so on a full one.
        game.Click(Core.UISolution.Icons.FILL, bar);
        game.Click($"fill-{wanted}", bar);
        PressCell(game, cell);
        Assert.True(hint.Node.ActiveInHierarchy, "A fill on a full cell said nothing.");
        Assert.Contains("starts on an empty cell", hint.Text);
    }

    // The board fits the room that the bars leave: with the colour strip open and the word on a stroke that placed
    // nothing showing above it, every cell and every number of the rulers stands whole between the bars, and the word
    // covers none of them nor any button. On main the strip lay over the board's last rows at 900x700, and the word
    // over the lower ruler's numbers and the board's foot at every size.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheBoardAndItsRulersFitBetweenTheBarsWithTheStripAndTheBrushsWordOpen(int width, int height)
    {
        using var game = LevelEditorTools.Open("Saga_0001", width, height);
        var editor = Editor(game);
        var model = editor.Model;
        var bar = BottomBar(game);
        var (cell, other) = model.Layout.Where(item => item.BlockType != BlockType.None).Select(item => (item.Position, item.BlockType)).First();
        var wanted = model.GetEnabledBlocks().First(colour => colour != other && model.Layout.Any(item => item.Color == colour));
        game.Click(Core.UISolution.Icons.DIAMOND, bar);
        game.Wait(0.2);
        game.Click($"block-{wanted}", bar);
        Assert.Equal(wanted, Paint(game).SelectedBlockType);
        AssertTheBoardFitsBetweenTheBars(game, "the colour strip open");

        PressCell(game, cell);
        var hint = game.Sees<LevelEditorHUD>().Root.GetInChildren<BrushHint>(includeInactive: true)!;
        Assert.True(hint.Node.ActiveInHierarchy, "The stroke that placed nothing said nothing.");
        game.Wait(0.2);
        game.Picture($"leveleditor/brush-word-{width}x{height}");
        var card = Journey.RectOf(hint.Node.QueryFirst("brush-hint-card")!);
        Assert.True(card.X >= 0 && card.XMax <= width && card.Y >= 0 && card.YMax <= height, $"The word {card} leaves the window.");
        AssertTheBoardFitsBetweenTheBars(game, "the brush's word showing");
        var buttons = game.Sees<LevelEditorHUD>().Root.GetAllInChildren<KitButton>().Where(button => button.Node.ActiveInHierarchy)
            .Select(button => (button.Node.Name, Rect: Journey.RectOf(button.Node))).ToList();
        Assert.DoesNotContain(buttons, button => button.Rect.Overlaps(card));

        // The word goes, and the board takes its room back.
        game.Wait(6);
        Assert.False(hint.Node.ActiveInHierarchy);
        AssertTheBoardFitsBetweenTheBars(game, "the brush's word gone");
    }

    private static void AssertTheBoardFitsBetweenTheBars(Journey game, string moment)
    {
        var editor = Editor(game);
        var size = editor.Model.LayoutSize;
        var room = Journey.RectOf(editor.Viewport!);
        var (first, last) = (PointOf(game, Vector2Int.Zero), PointOf(game, new Vector2Int(size.X - 1, size.Y - 1)));
        var half = new Vector2(MathF.Abs(last.X - first.X) / (size.X - 1), MathF.Abs(last.Y - first.Y) / (size.Y - 1)) / 2;
        var board = Rect.FromCorners(Vector2.Min(first, last) - half, Vector2.Max(first, last) + half);
        Assert.True(Within(board, room), $"With {moment}, the board {board} leaves the room between the bars {room}.");
        // A stretch numbers the five lines before its number; those that reach onto the board must be read whole.
        var view = editor.BoardView;
        var rulers = new[] { (view._leftRuler, size.Y), (view._rightRuler, size.Y), (view._bottomRuler, size.X), (view._topRuler, size.X) };
        var numbers = rulers.SelectMany(ruler => ruler.Item1.Node.GetAllInChildren<RulerItem>()
                .Where(item => item.Node.ActiveInHierarchy && int.Parse(item._text.Text, CultureInfo.InvariantCulture) - 5 < ruler.Item2))
            .Select(item => (item._text.Text, Rect: Journey.RectOf(item._text.Node))).ToList();
        Assert.NotEmpty(numbers);
        Assert.All(numbers, number => Assert.True(Within(number.Rect, room), $"With {moment}, the ruler's {number.Text} at {number.Rect} leaves the room {room}."));

        static bool Within(Rect inner, Rect outer) =>
            inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
    }

    [Fact]
    public void AWallOverAFaceDownDiamondTakesItsMarkSoTheLevelStillPlaysAndUndoTurnsItFaceDownAgain()
    {
        using var game = LevelEditorTools.Open("Saga_0040");
        var editor = Editor(game);
        List<Vector2Int> FaceDown() => [.. editor.Model.Mechanics.OfType<UnknownDiamondsMechanicConfig>().Single().Positions];
        var marks = FaceDown();
        var cell = marks[3];

        game.Click(Core.UISolution.Icons.CROSS, BottomBar(game));
        PressCell(game, cell);
        Assert.True(editor.Model.HasHole(cell));
        Assert.Equal(marks.Where(mark => mark != cell), FaceDown());

        game.Press(Key.Control, Key.Z);
        Assert.Equal(marks, FaceDown());
        game.Press(Key.Control, Key.X);
        Assert.DoesNotContain(cell, FaceDown());

        game.Click(Core.UISolution.Icons.PLAY, BottomBar(game));
        game.Click("YES");
        game.Until(() => editor.BoardManager?.BoardController is { IsActive: true }, "the play-test board");
    }

    // A mouse moved quickly reaches the board a few cells further on each frame: the stroke still takes every cell it
    // crossed, as a slow one does, with the colour strip open above the tool bar.
    [Theory]
    [InlineData(Core.UISolution.Icons.GRID, 1, 11)]
    [InlineData(Core.UISolution.Icons.GRID, 11, 1)]
    [InlineData(Core.UISolution.Icons.CROSS, 2, 10)]
    public void AQuickDragPaintsEveryCellItCrosses(string brush, int fromRow, int toRow)
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = Editor(game);
        var bar = BottomBar(game);
        var model = editor.Model;
        var colour = model.GetEnabledBlocks()[1];
        game.Click(brush, bar);
        if (brush == Core.UISolution.Icons.GRID)
            game.Click($"grid-{colour}", bar);

        var (from, to) = (new Vector2Int(4, fromRow), new Vector2Int(4, toRow));
        game.Drag(PointOf(game, from), PointOf(game, to), frames: 1);

        var crossed = Enumerable.Range(Math.Min(fromRow, toRow), Math.Abs(toRow - fromRow) + 1).Select(static y => new Vector2Int(4, y)).ToList();
        var missed = crossed.Where(cell => brush == Core.UISolution.Icons.GRID ? model.GetLayoutType(cell) != colour : !model.HasHole(cell));
        Assert.Empty(missed);
        Assert.False(model.HasHole(new Vector2Int(4, Math.Min(fromRow, toRow) - 1)));
    }

    [Fact]
    public void TheColourPopUpOverTheEditorTakesAClickOnItsChip()
    {
        using var game = LevelEditorTools.Open("Saga_0002");
        var popUp = Editor(game).SingleBlockSelection!;
        BlockType? chosen = null;
        popUp.Open([BlockType.Block1, BlockType.Block2, BlockType.Block3], BlockType.Block1, type => chosen = type);
        game.Step();
        game.Picture("leveleditor/colour-pop-up");
        game.Click(popUp._content.Children[1]);
        Assert.Equal((BlockType.Block2, BlockType.Block2), (chosen, popUp.SelectedChip));
        Assert.False(popUp.Node.ActiveSelf);
    }

    [Fact]
    public void TheMechanicPickersOverTheEditorShowTheSettingsPicturesAndTakeAClick()
    {
        using var game = LevelEditorTools.Open("Saga_0002");
        var editor = Editor(game);
        var settings = game.Sees<LevelEditorHUD>().Instantiator.Resolve<LevelEditorSettings>();
        var offered = settings.Mechanics.Select(static entry => entry.MechanicType).ToList();

        // The pop-up offers the mechanics of the settings, each by its own picture, and reports the one clicked.
        var popUp = editor.SingleMechanicSelection!;
        MechanicType? chosen = null;
        popUp.Open(offered, offered[0], type => chosen = type);
        game.Step();
        Assert.Equal(offered.Select(type => settings.GetMechanicConfig(type)!.Sprite), popUp._content.Children.Select(static chip => chip.Children[0].Require<Image>().Sprite));
        game.Picture("leveleditor/mechanic-pop-up");
        game.Click(popUp._content.Children[^1]);
        Assert.Equal((offered[^1], offered[^1]), (chosen, popUp.Selected));
        Assert.False(popUp.Node.ActiveSelf);

        // The panel lays out a chip for every mechanic when it is switched on, and lights the one clicked.
        var panel = game.Sees<LevelEditorHUD>().Node.GetInChildren<MechanicsPickPanel>(includeInactive: true)!;
        panel.Node.SetActive(true);
        game.Step();
        var chips = panel._content.Children;
        Assert.Equal(Enum.GetValues<MechanicType>().Length, chips.Count);
        Assert.Equal(PickerChip.NoPicture, chips[(int)MechanicType.None].Children[0].Require<Image>().Sprite);
        game.Click(chips[(int)MechanicType.CoreCurrency]);
        Assert.Equal(MechanicType.CoreCurrency, panel.Selected);
        Assert.Equal([(int)MechanicType.CoreCurrency], chips.Select((chip, index) => (chip, index)).Where(static pair => PickerChip.IsOn(pair.chip)).Select(static pair => pair.index));
        game.Picture("leveleditor/mechanic-panel");
    }

    [Fact]
    public void TheTargetsBarOverTheEditorShowsOnlyAddAndRemoveWhoseClicksLeaveTheLevelAsItWas()
    {
        using var game = LevelEditorTools.Open("Saga_0002");
        var editor = Editor(game);
        var hud = game.Sees<LevelEditorHUD>();
        var undo = hud.Instantiator.Resolve<Game.CoreKernel.Gemlace.LevelEditor.UndoController.IUndoManager>();
        var (cells, size) = (editor.Model.Layout.Count, SizeText(game));

        // The editor does not put the bar up itself; laid into its frame, it shows the two buttons its level can use.
        var bar = hud.Instantiator.Instantiate<TargetsNavbar>(hud.Root, Assets.Get<Template>(TargetsNavbar.Address));
        game.Step();
        Assert.Equal(["add", "remove"], new[] { "add", "remove", "left", "right", "target_index", "target_value" }
            .Where(name => bar.Panel.QueryFirst(name)!.ActiveInHierarchy));
        game.Picture("leveleditor/targets-bar");

        game.Click(bar.Panel.QueryFirst("add")!);
        game.Click(bar.Panel.QueryFirst("remove")!);
        Assert.Equal((cells, size, false), (editor.Model.Layout.Count, SizeText(game), undo.HasUnsavedChanges));
    }

    [Fact]
    public void ARightPressOpensTheBoardOptionsWhoseArrowsResizeANewLevel()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = LevelEditorTools.StartANewLevel(game);
        RightClickCell(game, new Vector2Int(4, 4));
        game.SeesText("Editor Settings");
        Assert.Equal(["Options", "Editor Settings", "Segments"], editor.ContextMenu!.Entries);
        game.Picture("leveleditor/context-menu");
        game.Click("Options");
        game.SeesText("Board Options");
        game.Click("General");
        var width = game.Sees<LevelEditorHUD>().Root.QueryFirst("width")!;
        game.Click(Core.UISolution.Icons.ARROW_RIGHT, width);
        game.Click(Core.UISolution.Icons.ARROW_RIGHT, width);
        Assert.Equal("12x10|120", SizeText(game));
        game.Picture("leveleditor/board-options");

        // The stash size is no step of the history, yet leaving now asks about it.
        editor.Undo();
        editor.Undo();
        Assert.Equal("10x10|100", SizeText(game));
        game.Click("Blocks");
        game.Click("enable-Block3");
        Assert.Contains(BlockType.Block3, editor.Model.GetEnabledBlocks());
        Assert.True(game.Sees<LevelEditorHUD>().Instantiator.Resolve<Game.CoreKernel.Gemlace.LevelEditor.UndoController.IUndoManager>().HasUnsavedChanges);
        var window = editor.ContextMenu!.BoardOptionsWindow;
        var (bounds, screen) = (Core.UISolution.EditorPanel.WorldBound(window.WindowRoot), Core.UISolution.EditorPanel.WorldBound(window.Root));
        Assert.True(bounds.XMax <= screen.Width + 1 && bounds.YMax <= screen.Height + 1, $"{bounds} leaves {screen}");
        game.Picture("leveleditor/board-options-blocks");

        // In the diamond brush the menu offers the region fill, and the strip offers the colour just enabled.
        LevelEditorTools.Close(game, nameof(BoardOptionsWindow));
        game.Click(Core.UISolution.Icons.DIAMOND, BottomBar(game));
        game.Click("block-Block3", BottomBar(game));
        Assert.Equal(BlockType.Block3, Paint(game).SelectedBlockType);
        RightClickCell(game, new Vector2Int(1, 8));
        game.SeesText("Fill Blocks");
        game.Picture("leveleditor/block-brush");
    }

    [Fact]
    public void TheSegmentsWindowListsTheSegmentsKeepsALongListOnTheScreenAndFollowsUndo()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = LevelEditorTools.StartANewLevel(game);
        RightClickCell(game, new Vector2Int(4, 4));
        game.Click("Segments");
        var window = editor.ContextMenu!.SegmentsWindow;
        game.Until(() => window.IsVisible, "the segments window");
        Assert.Empty(window.Rows);

        for (var i = 0; i < 12; i++)
            game.Click("Add Segment", window.WindowRoot);
        game.Step();
        Assert.Equal(Enumerable.Range(1, 12).Select(static index => $"Segment {index}"), window.Rows);
        var (bounds, screen) = (Core.UISolution.EditorPanel.WorldBound(window.WindowRoot), Core.UISolution.EditorPanel.WorldBound(window.Root));
        Assert.True(bounds.YMax <= screen.Height + 1, $"{bounds} leaves {screen}");
        Assert.True(game.CanClick("Add Segment"));
        game.Picture("leveleditor/segments-window");
        // The arrows and the dash are square buttons with captions that fill them, not specks in wide ones.
        Assert.All(window.WindowRoot.QueryFirst("segment")!.GetAllInChildren<KitButton>(), button =>
            Assert.True(button.Node.Width <= button.Node.Height + 1 && button.Label.FontSize >= 80, $"\"{button.Label.Text}\" is {button.Node.Width:0} x {button.Node.Height:0} at {button.Label.FontSize}"));

        // The first row moves down; undo, while the window is open, puts it back in the list too.
        game.Click("↓", window.WindowRoot.QueryFirst("segment")!);
        Assert.Equal(["Segment 2", "Segment 1"], window.Rows.Take(2));
        editor.Undo();
        Assert.Equal(["Segment 1", "Segment 2"], window.Rows.Take(2));
    }

    [Fact]
    public void APlayTestAsksAboutUnsavedWorkPlaysTheBoardAndGivesTheEditorBack()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = Editor(game);
        game.Click(Core.UISolution.Icons.CROSS, BottomBar(game));
        PressCell(game, editor.Model.Layout[0].Position);
        var edited = Snapshot(editor.Model);
        var camera = editor.BoardView.CameraGamePlay.Node.Position;

        game.Click(Core.UISolution.Icons.PLAY, BottomBar(game));
        game.SeesText("You have unsaved changes");
        // The play-test keeps the edits, and its question says so rather than that they are thrown away.
        game.SeesText("YES plays the board; your edits stay as they are.");
        game.Picture("leveleditor/play-test-question");
        game.Click("YES");
        var board = editor.BoardManager!;
        game.Until(() => board.IsActive, "the play-test to start");
        var balance = game.Sees<LevelEditorHUD>().Instantiator.Resolve<LevelEditorCheats>().BalanceConfig;
        Assert.Equal(balance.UnifiedStashSize, board.BoardController!.Model.Stash.Size);
        Assert.Equal(editor.Model.Layout.Count, board.BoardController.Model.AllCells.Count(static cell => cell.Color != BlockType.None));
        Assert.False(game.CanClick(Core.UISolution.Icons.PLAY));
        var clock = game.Sees<LevelEditorHUD>().Root.Parent!.QueryFirst("play-time")!.Get<Label>()!;
        game.Wait(3);
        Assert.NotEqual("0:00", clock.Text);
        // No shelf is for sale here, so no price button without a price stands under the stash.
        Assert.DoesNotContain(Scene.Roots.SelectMany(root => root.GetAllInChildren<Game.CoreKernel.Gemlace.View.ExtraStashView>()), offer => offer.Node.ActiveInHierarchy);
        game.Picture("leveleditor/play-test");

        // The developer console works over the play-test, with the play-test's own cheats.
        game.Press(Key.F1);
        var console = game.Sees<Core.Cheats.DebugConsole>();
        game.Until(() => console.IsOpen, "the console");
        game.Picture("leveleditor/play-test-console");
        game.Press(Key.F1);

        game.Click("Pause");
        Assert.Equal(0, Time.Scale);
        game.Back();
        game.Until(() => !board.IsActive && board.BoardController is null, "the editor to come back");
        Assert.Equal(1, Time.Scale);
        Assert.Equal(edited, Snapshot(editor.Model));
        Assert.Equal(camera, editor.BoardView.CameraGamePlay.Node.Position);
        game.Sees<Label>(label => label.Text == "Main | Saga_0001" && label.Node.ActiveInHierarchy);

        // Without unsaved work the play-test starts at once; the exit control leaves it too.
        editor.Undo();
        game.Step();
        game.Click(Core.UISolution.Icons.PLAY, BottomBar(game));
        game.Until(() => board.IsActive, "a play-test without a question");
        Assert.Equal("0:00", clock.Text);

        // A solved board stays on screen until the player leaves, and the clock of the play-test runs on: it counts
        // how long the play-test has been up, not the solve.
        game.SolveBoard();
        var atSolve = clock.Text;
        game.Wait(3);
        Assert.Matches(@"^\d+:\d\d$", clock.Text);
        Assert.NotEqual(atSolve, clock.Text);
        Assert.NotNull(board.BoardController);
        Assert.True(board.BoardView!.Node.ActiveInHierarchy);
        Assert.False(game.CanClick(Core.UISolution.Icons.PLAY));
        game.Click("Exit");
        game.Until(() => board.BoardController is null, "the exit control to leave");
        Assert.Equal(edited.Length > 0, game.CanClick(Core.UISolution.Icons.PLAY));
    }

    // Pause stands the play-test still: its clock stops, a click on the board takes nothing, and the lit control says
    // which speed is on. The faster speeds run the clock, and the flights with it, that much faster.
    [Fact]
    public void PauseHoldsAPlayTestByHandAndTheFasterSpeedsRunItFaster()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var board = Editor(game).BoardManager!;
        game.Click(Core.UISolution.Icons.PLAY, BottomBar(game));
        game.Until(() => board.IsActive, "the play-test to start");
        game.UntilBoardIsReady();
        var clock = game.Sees<LevelEditorHUD>().Root.Parent!.QueryFirst("play-time")!.Get<Label>()!;
        var model = board.BoardController!.Model;
        var cell = model.AllCells.First(cell => cell is { BlockType: not BlockType.None, IsActive: true } && !cell.IsComplete()).Position;
        Assert.True(Lit(game, "x1"), "No speed control says that the play runs at its own speed.");

        game.Click("Pause");
        var stopped = clock.Text;
        game.Wait(3);
        Assert.Equal(stopped, clock.Text);
        game.ClickAt(game.PointOf(cell));
        game.Wait(2);
        Assert.False(model.HasSelectedBlocks, "A paused play-test took diamonds up.");
        Assert.True(Lit(game, "Pause") && !Lit(game, "x1"), "The speed controls do not say that the play is paused.");
        game.Picture("leveleditor/play-test-paused");

        game.Click("x4");
        var seconds = Seconds(clock.Text);
        game.Wait(2);
        Assert.InRange(Seconds(clock.Text) - seconds, 7, 9);
        game.ClickCell(cell);
        game.Until(() => model.HasSelectedBlocks, "the board to take a click again");
        Assert.True(Lit(game, "x4") && !Lit(game, "Pause"), "The speed controls do not say that the play runs four times as fast.");

        // Leaving gives the editor its own speed back, and the next play-test starts at it.
        game.Click("Exit");
        game.Until(() => board.BoardController is null, "the exit control to leave");
        Assert.Equal(1, Time.Scale);
        game.Click(Core.UISolution.Icons.PLAY, BottomBar(game));
        game.Until(() => board.IsActive, "a second play-test");
        Assert.True(Lit(game, "x1") && !Lit(game, "x4"), "A new play-test says it runs at the last one's speed.");

        static bool Lit(Journey game, string label)
        {
            var node = game.Sees<Label>(text => text.Text == label && text.Node.ActiveInHierarchy).Node;
            while (node.Get<KitButton>() is null)
                node = node.Parent!;
            return node.HasClass(Core.UISolution.ButtonStyle.SUCCESS);
        }

        static int Seconds(string text) => int.Parse(text.Split(':')[0], CultureInfo.InvariantCulture) * 60 + int.Parse(text.Split(':')[1], CultureInfo.InvariantCulture);
    }

    [Fact]
    public void TheBackKeyAsThePlayTestOpensGivesTheEditorBackWithNoGameLeftBehind()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = Editor(game);
        var board = editor.BoardManager!;
        game.Click(Core.UISolution.Icons.CROSS, BottomBar(game));
        var camera = board.CameraController!;
        Assert.True(camera.MoveDisabled);
        game.Click(Core.UISolution.Icons.PLAY, BottomBar(game));
        Input.PressKey(Key.Escape);
        game.Step();
        Input.ReleaseKey(Key.Escape);
        game.Wait(2);

        Assert.Null(board.BoardController);
        Assert.False(board.Node.ActiveSelf);

        // The wall brush is still on, so a drag on the board still paints rather than pans.
        Assert.True(camera.MoveDisabled);
        game.Sees<Label>(label => label.Text == "Main | Saga_0001" && label.Node.ActiveInHierarchy);

        // The editor plays again afterwards.
        game.Click(Core.UISolution.Icons.PLAY, BottomBar(game));
        game.Until(() => board.IsActive, "a second play-test");
        game.Click("Exit");
        game.Until(() => board.BoardController is null, "the exit control to leave");
    }

    [Fact]
    public void ASlicedBoardIsSteppedThroughItsSegmentsAndOneUndoRestoresTheOldList()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = LevelEditorTools.StartANewLevel(game);
        RightClickCell(game, new Vector2Int(1, 1));
        game.Click("Options");
        var hud = game.Sees<LevelEditorHUD>().Root;
        for (var i = 0; i < 10; i++)
        {
            game.Click(Core.UISolution.Icons.ARROW_RIGHT, hud.QueryFirst("width")!);
            game.Click(Core.UISolution.Icons.ARROW_RIGHT, hud.QueryFirst("height")!);
        }

        Assert.Equal("20x20|400", SizeText(game));
        LevelEditorTools.Close(game, nameof(BoardOptionsWindow));

        // The whole board lies between the bars.
        var (top, bottom) = (Journey.PointOf(LevelEditorTools.TopBar(game)), Journey.PointOf(BottomBar(game)));
        var (highest, lowest) = (PointOf(game, new Vector2Int(0, 19)), PointOf(game, new Vector2Int(0, 0)));
        Assert.InRange(highest.Y, Math.Min(top.Y, bottom.Y), Math.Max(top.Y, bottom.Y));
        Assert.InRange(lowest.Y, Math.Min(top.Y, bottom.Y), Math.Max(top.Y, bottom.Y));
        game.Picture("leveleditor/tall-board");

        LevelEditorTools.OpenTool(game, "Segments Slicer");
        game.Click("Add Segment");
        game.Click("Add Segment");
        game.Click("Slice");
        game.Until(() => editor.Model.Segments.Count > 1, "the slice");
        var sliced = editor.Model.Segments.Count;
        LevelEditorTools.Close(game, nameof(Game.CoreKernel.Gemlace.LevelEditor.Panels.SegmentsSlicerWindow));

        var bar = LevelEditorTools.TopBar(game);
        var names = new List<string>();
        for (var i = 0; i < sliced + 2; i++)
        {
            game.Click("segments-next", bar);
            names.Add(bar.QueryFirst("segment-state")!.Get<Label>()!.Text);
        }

        Assert.Equal(["All", .. editor.Model.Segments.Select(static segment => $"S {segment.Index}"), "None"], names);
        game.Click("segments-next", bar);
        game.Click("segments-next", bar);
        game.Click(Core.UISolution.Icons.BLOCKS, bar);
        game.SeesText("Colors Match");
        game.Picture("leveleditor/segment-view");

        game.Press(Key.Control, Key.Z);
        Assert.Empty(editor.Model.Segments);
    }

    private static string Snapshot(BoardConfig board) =>
        string.Join(";", board.Layout.OrderBy(static item => item.X).ThenBy(static item => item.Y).Select(static item => $"{item.Position}{item.Color}{item.BlockType}"));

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
