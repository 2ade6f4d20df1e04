using Game.CoreKernel.Gemlace.Configs;
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.LevelEditor;
using Gemlace.Server;
using Game;
using Gemlace.Journeys.LevelEditor.Tools;

namespace Gemlace.Journeys.LevelEditor;

public sealed class EditorBoardViewJourneys
{
    [Fact]
    public void MechanicMarkersCoverTheirCellsAndShowTheirCountAndTime()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = LevelEditorTools.StartANewLevel(game);
        PlaceLidsAndTimedAreas(game, lids: [new(1, 1), new(5, 5)], timed: [new(5, 1)]);
        game.Picture("leveleditor/mechanic-markers");

        var views = editor.BoardView.MechanicViews;
        Assert.Equal(3, views.Count);
        foreach (var view in views)
        {
            // A 4 by 4 marker spans its own cells, with no more than its thin padding beyond them.
            var bounds = view.Node.GetInChildren<SpriteRenderer>()!.Bounds;
            var corner = editor.BoardView.GetWorldPosition(view.Mechanic!.Position);
            Assert.InRange(bounds.X, corner.X - 0.5f - 0.11f, corner.X - 0.5f);
            Assert.InRange(bounds.Width, 4, 4.22f);
            Assert.InRange(bounds.Y, corner.Y - 0.5f - 0.11f, corner.Y - 0.5f);
        }

        // The lid's count and the timed area's time are drawn on the board through its camera, not only set.
        var drawn = new HashSet<Component>();
        foreach (var item in DrawOrder.Items)
        {
            if (item.Opacity > 0 && item.Camera == editor.BoardView.CameraGamePlay)
                drawn.Add(item.Drawable);
        }

        var texts = views.SelectMany(static view => view.Node.GetAllInChildren<Label>()).ToList();
        Assert.Equal(["0", "0", "2:00"], texts.Select(static label => label.Text).Order(StringComparer.Ordinal));
        Assert.All(texts, label => Assert.Contains(label, drawn));
    }

    [Fact]
    public void TheCoinsOfALevelFromTheServiceAreMarkedEachOnItsCell()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = BoardEditingJourneys.Editor(game);

        // Another designer has put two of a live event's coins on the level since it was opened.
        var service = game.Server.Get<LevelService>();
        var level = Json.Deserialize<BoardConfig>(service.Content("Main", "Saga_0001")!)!;
        Vector2Int[] coins = [level.Layout[0].Position, level.Layout[^1].Position];
        level.SetMechanics([.. level.Mechanics, .. coins.Select(static cell => new CoreCurrencyMechanicConfig(cell))]);
        using (var client = new HttpClient())
        {
            var save = new Uri(game.Server.Address, LevelService.BasePath + "/level/save?group=Main&level=Saga_0001");
            var record = new LevelToolkit { GroupID = "Main", ID = "Saga_0001", Data = level };
            var text = Json.Serialize(record);
            using var body = new StringContent(text, System.Text.Encoding.UTF8, "application/json");
            using var request = new HttpRequestMessage(HttpMethod.Post, save) { Content = body };
            var (time, nonce) = (game.Server.Get<ServerOptions>().Clock.GetUtcNow().ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture), Guid.NewGuid().ToString("N"));
            var signature = PlayerKeys.Sign(game.Server.Get<ServerOptions>().DesignerKey!, "POST", save.AbsolutePath,
                [("group", "Main"), ("level", "Saga_0001")], time, nonce, text);
            request.Headers.Add(PlayerKeys.Header, signature);
            request.Headers.Add(PlayerKeys.TimeHeader, time);
            request.Headers.Add(PlayerKeys.NonceHeader, nonce);
            client.Send(request).EnsureSuccessStatusCode();
        }

        game.Click("arrow-down-icon");
        game.SeesText("Load Level");
        game.Click("text-field", game.Sees<LevelEditorHUD>().Root.QueryFirst(nameof(LoadLevelModalWindow))!);
        game.Type("Saga_0001");
        game.Click("Load Level");
        game.Until(() => editor.BoardView.MechanicViews.Count(static view => view.Mechanic is CoreCurrencyMechanicConfig) == coins.Length, "the coins");
        game.Picture("leveleditor/coins");

        // Each coin covers its own cell, with no more than its thin padding beyond it.
        foreach (var view in editor.BoardView.MechanicViews.Where(static view => view.Mechanic is CoreCurrencyMechanicConfig))
        {
            var bounds = view.Node.GetInChildren<SpriteRenderer>()!.Bounds;
            var centre = editor.BoardView.GetWorldPosition(view.Mechanic!.Position);
            Assert.Contains(view.Mechanic.Position, coins);
            Assert.InRange(bounds.Width, 1, 1.11f);
            Assert.InRange(bounds.X, centre.X - 0.5f - 0.06f, centre.X - 0.5f);
            Assert.InRange(bounds.Y, centre.Y - 0.5f - 0.06f, centre.Y - 0.5f);
        }
    }

    // A 9 by 13 board's right ruler numbers its rows up to 15, which stands past the top edge beside the top ruler's 10:
    // no number of one ruler stands on another's.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void NoNumberOfARulerStandsOnAnotherRulersNumber(int width, int height)
    {
        using var game = LevelEditorTools.Open("Saga_0001", width, height);
        var editor = BoardEditingJourneys.Editor(game);
        game.Wait(0.3);
        game.Picture($"leveleditor/ruler-corners-{width}x{height}");
        var numbers = editor.BoardView.Node.GetAllInChildren<RulerItem>()
            .Where(static item => item.Node.ActiveInHierarchy && item._text.Node.ActiveInHierarchy)
            .Select(static item => (item._text.Text, Rect: Journey.RectOf(item._text.Node), Ruler: item.Node.Parent))
            .ToList();
        Assert.Contains(numbers, static number => number.Text == "10");
        foreach (var a in numbers)
        {
            foreach (var b in numbers.Where(b => b.Ruler != a.Ruler && b.Rect.Overlaps(a.Rect)))
                Assert.Fail($"\"{a.Text}\" at {a.Rect} stands on \"{b.Text}\" at {b.Rect}.");
        }

        // Every number is still drawn: the one that gave way stands further out, beside its ruler.
        Assert.Equal(4, numbers.Count(static number => number.Text == "15"));
    }

    // A wide window shows the board's rulers past the portrait column, where their numbers past the board's edge
    // stayed bright over a dialog: the dialog's veil covers the whole window, and every number of the rulers under it.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void ADialogsVeilCoversTheWholeWindowAndEveryNumberOfTheRulers(int width, int height)
    {
        using var game = LevelEditorTools.Open("Saga_0001", width, height);
        var editor = BoardEditingJourneys.Editor(game);
        game.Click("arrow-down-icon");
        game.SeesText("Load Level");
        game.Wait(0.5);
        game.Picture($"leveleditor/dialog-veil-{width}x{height}");
        var dialog = game.Sees<LevelEditorHUD>().Root.QueryFirst(nameof(LoadLevelModalWindow))!;
        var numbers = editor.BoardView.Node.GetAllInChildren<RulerItem>().Where(static item => item.Node.ActiveInHierarchy).ToList();
        var column = Journey.RectOf(game.Sees<LevelEditorHUD>().Root);
        if (column.Width < width - 1)
            Assert.Contains(numbers, item => !column.Contains(Journey.RectOf(item._text.Node).Center));
        var window = new Rect(0, 0, width, height);
        var inSight = numbers.Select(item => Journey.RectOf(item._text.Node).Center).Where(window.Contains).ToList();
        Assert.NotEmpty(inSight);
        foreach (var point in inSight.Concat([new Vector2(2, 2), new Vector2(width - 2, height / 2f)]))
            Assert.True(EventSystem.Raycast(point)?.Node.IsChildOf(dialog) == true, $"At {point} the dialog's veil leaves {EventSystem.Raycast(point)?.Node.Name} bright.");
    }

    [Fact]
    public void AShippedLevelsFaceDownDiamondsAreMarkedEachOnItsCellAndAWallTakesItsMarkAtOnce()
    {
        using var game = LevelEditorTools.Open("Saga_0050");
        var editor = BoardEditingJourneys.Editor(game);
        var faceDown = editor.Model.Mechanics.OfType<Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs.UnknownDiamondsMechanicConfig>().Single().Positions.ToList();
        UnknownDiamondsEditorView View() => editor.BoardView.MechanicViews.OfType<UnknownDiamondsEditorView>().Single();
        game.Until(() => editor.BoardView.MechanicViews.OfType<UnknownDiamondsEditorView>().Any(), "the face-down marks");
        game.Picture("leveleditor/face-down-diamonds");

        // One mark for each face-down diamond, centred on its cell.
        var marks = View().Node.GetAllInChildren<SpriteRenderer>().Where(static mark => mark.Node.ActiveInHierarchy).ToList();
        Assert.Equal(faceDown.Count, marks.Count);
        var centres = marks.Select(static mark => mark.Bounds).Select(static box => new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2)).ToList();
        Assert.All(faceDown, cell =>
        {
            var world = editor.BoardView.GetWorldPosition(cell);
            Assert.Contains(centres, centre => Vector2.Distance(centre, new Vector2(world.X, world.Y)) < 0.01f);
        });

        // A wall over one of them takes its mark off the board with the stroke, and undo puts it back.
        game.Click(Core.UISolution.Icons.CROSS, BoardEditingJourneys.BottomBar(game));
        BoardEditingJourneys.PressCell(game, faceDown[0]);
        Assert.Equal(faceDown.Count - 1, View().MarkCount);
        game.Press(Key.Control, Key.Z);
        Assert.Equal(faceDown.Count, View().MarkCount);
    }

    [Fact]
    public void TheBoardIsFramedAgainBetweenTheBarsWhenTheWindowIsResized()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        game.Resize(1600, 900);
        var editor = LevelEditorTools.StartANewLevel(game);

        foreach (var (width, height) in new[] { (540, 960), (720, 1600), (1000, 700), (1600, 900) })
        {
            game.Resize(width, height);
            var (top, bottom) = (Journey.PointOf(LevelEditorTools.TopBar(game)), Journey.PointOf(BoardEditingJourneys.BottomBar(game)));
            var camera = editor.BoardView.CameraGamePlay;
            var frame = editor.BoardView.GetRect();

            // The board with its rulers' numbers lies inside the window and between the bars.
            foreach (var corner in new[] { camera.WorldToScreen(frame.Min), camera.WorldToScreen(frame.Max) })
            {
                Assert.InRange(corner.X, -1, width + 1);
                Assert.InRange(corner.Y, Math.Min(top.Y, bottom.Y), Math.Max(top.Y, bottom.Y));
            }

            game.Picture($"leveleditor/resized-{width}x{height}");
        }
    }

    [Fact]
    public void ALidOrATimedAreaOfAnyShapeKeepsItsLockAndClockRound()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = LevelEditorTools.StartANewLevel(game);
        PlaceLidsAndTimedAreas(game, lids: [new(0, 0)], timed: [new(6, 0)]);

        // The timed area is made two cells wide and six tall through its window.
        BoardEditingJourneys.RightClickCell(game, new Vector2Int(6, 0));
        game.Click("SelectedArea");
        SetField(game, "Size X:", 2);
        SetField(game, "Size Y:", 6);
        game.Click("Save");
        LevelEditorTools.Close(game, nameof(SelectedAreaMechanicWindow));
        game.Picture("leveleditor/mechanic-shapes");

        var views = editor.BoardView.MechanicViews;
        var timed = views.OfType<SelectedAreaEditorView>().Single();
        var frame = timed.Node.GetInChildren<SpriteRenderer>()!.Bounds;
        Assert.Equal(2, frame.Width, 0.25f);
        Assert.Equal(6, frame.Height, 0.25f);

        // Each marker's pictures are as wide as they are tall, and the frame itself carries none.
        foreach (var view in views)
        {
            var renderers = view.Node.GetAllInChildren<SpriteRenderer>().ToList();
            Assert.True(renderers[0].Sprite!.Border != default, $"{view.Node.Name} stretches its frame as a whole");
            Assert.All(renderers.Skip(1).Where(static renderer => renderer.Sprite is not null), renderer =>
                Assert.Equal(renderer.Bounds.Width, renderer.Bounds.Height, 0.01f));
        }
    }

    [Fact]
    public void TheRulersStandClearOfTheBoardOnEverySide()
    {
        using var game = LevelEditorTools.Open("Saga_0010");
        var editor = BoardEditingJourneys.Editor(game);
        var view = editor.BoardView;
        var size = editor.Model.LayoutSize;
        var (min, max) = (view.GetWorldPosition(Vector2Int.Zero), view.GetWorldPosition(new Vector2Int(size.X - 1, size.Y - 1)));
        var board = new Rect(min.X - 0.5f, min.Y - 0.5f, max.X - min.X + 1, max.Y - min.Y + 1);

        var ticks = view.Node.GetAllInChildren<RulerItem>()
            .Where(static item => item.Node.ActiveInHierarchy)
            .SelectMany(static item => item.Node.GetAllInChildren<SpriteRenderer>())
            .Where(static tick => tick.Node.ActiveInHierarchy)
            .Select(static tick => tick.Bounds)
            .ToList();
        Assert.NotEmpty(ticks);
        Assert.All(ticks, tick => Assert.False(tick.Overlaps(board), $"a ruler's tick at {tick} lies over the board {board}"));

        // Every side has its ticks, the right and top ones as close to the board as the left and bottom ones.
        var gaps = new[]
        {
            board.X - ticks.Where(tick => tick.Max.X <= board.X).Max(static tick => tick.Max.X),
            ticks.Where(tick => tick.X >= board.Max.X).Min(static tick => tick.X) - board.Max.X,
            board.Y - ticks.Where(tick => tick.Max.Y <= board.Y).Max(static tick => tick.Max.Y),
            ticks.Where(tick => tick.Y >= board.Max.Y).Min(static tick => tick.Y) - board.Max.Y,
        };
        Assert.All(gaps, gap => Assert.InRange(gap, 0, 0.5f));
        Assert.Equal(gaps[0], gaps[1], 0.01f);
        Assert.Equal(gaps[2], gaps[3], 0.01f);
    }

    // The rulers, Remove Line and the level's cell positions count rows one way, up from the bottom, and Remove Line
    // says so: the left ruler's 5 stands by the fifth row from the bottom, the level's row y 4, which a 5 removes.
    [Fact]
    public void TheRulersAndRemoveLineNumberTheRowsAlikeUpFromTheBottom()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var editor = BoardEditingJourneys.Editor(game);
        var five = editor.BoardView._leftRuler.Node.GetAllInChildren<RulerItem>().Single(item => item.Node.ActiveInHierarchy && item._text.Text == "5");
        var (fifth, sixth) = (BoardEditingJourneys.PointOf(game, new Vector2Int(0, 4)), BoardEditingJourneys.PointOf(game, new Vector2Int(0, 5)));
        Assert.InRange(Math.Abs(Journey.RectOf(five._text.Node).Center.Y - fifth.Y), 0, Math.Abs(sixth.Y - fifth.Y) / 2);

        int[] Row(int y) => [.. editor.Model.Layout.Where(cell => cell.Position.Y == y).Select(static cell => cell.Position.X).Order()];
        var (above, height) = (Row(5), editor.Model.LayoutSize.Y);
        game.Click(Core.UISolution.Icons.CROSS, BoardEditingJourneys.BottomBar(game));
        BoardEditingJourneys.RightClickCell(game, editor.Model.Layout[0].Position);
        game.Click("Options");
        game.Click("Edit");
        game.SeesText(BoardOptionsWindow.LineNumbering);
        var field = game.Sees<LevelEditorHUD>().Root.QueryFirst("remove-line")!.GetInChildren<TextField>()!;
        game.Click(field.Node);
        game.Press(Key.Control, Key.A);
        game.Type("5");
        game.Press(Key.Enter);
        game.Picture("leveleditor/remove-line-counts-like-the-rulers");
        game.Click("Row");
        Assert.Equal(height - 1, editor.Model.LayoutSize.Y);
        Assert.Equal(above, Row(4));
    }

    [Fact]
    public void TheRulersNumberAStretchOfFivePastTheLastWhereTheBoardsEdgeCutsOneShort()
    {
        // Nine columns by thirteen rows: on both the edge cuts a stretch short, so the rulers go on one stretch further.
        using var game = LevelEditorTools.Open("Saga_0001");
        var view = BoardEditingJourneys.Editor(game).BoardView;
        var size = BoardEditingJourneys.Editor(game).Model.LayoutSize;
        Assert.Equal(new Vector2Int(9, 13), size);
        game.Picture("leveleditor/rulers");

        foreach (var (ruler, cells) in new[] { (view._leftRuler, size.Y), (view._rightRuler, size.Y), (view._bottomRuler, size.X), (view._topRuler, size.X) })
        {
            var numbers = ruler.Node.GetAllInChildren<Label>()
                .Where(static label => label.Node.ActiveInHierarchy)
                .Select(static label => int.Parse(label.PlainText, System.Globalization.CultureInfo.InvariantCulture))
                .Order();
            var stretches = cells % 5 == 0 ? cells / 5 : cells / 5 + 2;
            Assert.Equal(Enumerable.Range(1, stretches).Select(static step => step * 5), numbers);

            // The numbers past the board's edge are drawn faint, those on it in full.
            foreach (var label in ruler.Node.GetAllInChildren<Label>().Where(static label => label.Node.ActiveInHierarchy))
            {
                var past = int.Parse(label.PlainText, System.Globalization.CultureInfo.InvariantCulture) > cells;
                Assert.True(past == label.Style.Fill.A < 1, $"\"{label.PlainText}\" of {cells} is drawn {(past ? "in full" : "faint")}.");
            }
        }
    }

    [Fact]
    public void DraggingAWindowOrScrollingOverItLeavesTheBoardWhereItWasWhileTheBoardStillPansAndZooms()
    {
        using var game = LevelEditorTools.Open("Saga_0035");
        var editor = BoardEditingJourneys.Editor(game);
        var camera = editor.BoardView.CameraGamePlay;
        (Vector2, float) View() => (camera.Node.Position, camera.Size);
        var before = View();

        // With no brush on, a drag of a tool window's header moves the window alone, and the wheel over it zooms nothing.
        game.Click(Core.UISolution.Icons.MENU, LevelEditorTools.TopBar(game));
        var window = game.Sees<LevelEditorHUD>().Root.QueryFirst(nameof(ExtraToolsPanel))!.QueryFirst("header")!;
        var start = Journey.PointOf(window);
        game.Drag(start, start + new Vector2(60, 120));
        Assert.NotEqual(start, Journey.PointOf(window));
        game.Scroll(3, Journey.PointOf(window));
        Assert.Equal(before, View());

        // Over the board itself the same hands still pan and zoom it.
        var board = BoardEditingJourneys.PointOf(game, new Vector2Int(15, 3));
        game.Scroll(3, board);
        Assert.NotEqual(before.Item2, View().Item2);
        var zoomed = View();
        game.Drag(board, board + new Vector2(-80, 60));
        Assert.NotEqual(zoomed.Item1, View().Item1);
    }

    // With the mechanics' brush of the bottom bar: lids (blocked areas) first, then timed areas (selected areas).
    private static void PlaceLidsAndTimedAreas(Journey game, Vector2Int[] lids, Vector2Int[] timed)
    {
        var bar = BoardEditingJourneys.BottomBar(game);
        game.Click(Core.UISolution.Icons.MECHANICS, bar);
        game.Click("mechanic-BlockedArea", bar);
        foreach (var cell in lids)
            BoardEditingJourneys.PressCell(game, cell);
        game.Click("mechanic-SelectedArea", bar);
        foreach (var cell in timed)
            BoardEditingJourneys.PressCell(game, cell);
    }

    private static void SetField(Journey game, string label, int value)
    {
        var root = game.Sees<LevelEditorHUD>().Root;
        var field = root.GetAllInChildren<Label>().First(text => text.Text == label).Node.Parent!.GetInChildren<TextField>()!;
        game.Click(field.Node);
        game.Press(Key.Control, Key.A);
        game.Type(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Press(Key.Enter);
    }
}
