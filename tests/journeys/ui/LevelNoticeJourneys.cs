using Core.UI;
using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.UI;

// A level's passing words stand where they are read: whole, at full strength once they have come in, and off what
// they speak of and what the player must click next.
public sealed class LevelNoticeJourneys
{
    // On level 6, once the lesson's free row was taken, the shelf grew upward and "Shelf full! The rest stay in your
    // hand." and "The rest stay in your hand: click another empty cell of their colour." stood behind its top edge, faded.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheWordsOverATwoRowShelfStandWholeAndOffItsPanel(int width, int height)
    {
        using var game = TutorialSteps.AtTheExtraShelfsLesson(width, height);
        game.Wait(1.5);
        Assert.True(game.FollowTutorial());
        var board = game.UntilBoardIsReady();
        game.Until(() => board.BoardController.IsStabilized, "the second row to open");
        game.Wait(3);
        // The first row given says, once, that it lasts this level only.
        game.Until(() => game.Get<IProfileManager>().Get<StorageProfile>().GetBool(Game.CoreKernel.Gemlace.Controllers.BoardController.RowThisLevelToldKey) && !game.Get<Core.UI.NoticeController>().IsShowing, "the word about the row to be told and go");
        game.ShelveGroupsUntilTheWord();

        AssertStandsWholeOffTheShelf(game, $"board/two-row-shelf-full-{width}x{height}");

        // The words about the rest come as the held diamonds are set down, the shelf's two rows as full.
        _ = game.Get<NoticeController>().ShowNext(new TextNoticeModel("board.hand.rest") { RestsToBeRead = true, SpeaksOfTheShelf = true });
        AssertStandsWholeOffTheShelf(game, $"board/two-row-shelf-rest-{width}x{height}");
    }

    // On level 7 "Shelf full!" lay across the board's last row, and "A diamond on the shelf fits here" over the
    // flower's top: words keep off the cells still to be filled, the cell they mean and the diamonds held. On level 13
    // the long line about a hand with nowhere to go lay on the last row, over the lower half of its diamonds: words may
    // lie over finished cells and the board's empty places, but not over any part of a cell still to fill.
    [Theory]
    [InlineData(7, 540, 960, null)]
    [InlineData(7, 900, 700, null)]
    [InlineData(7, 400, 700, null)]
    [InlineData(7, 540, 960, "board.hand.stuck")]
    [InlineData(7, 900, 700, "board.hand.stuck")]
    [InlineData(7, 400, 700, "board.hand.stuck")]
    [InlineData(13, 540, 960, "board.hand.stuck")]
    [InlineData(13, 900, 700, "board.hand.stuck")]
    [InlineData(13, 400, 700, "board.hand.stuck")]
    [InlineData(12, 540, 960, "board.hand.stuck")]
    [InlineData(12, 900, 700, "board.hand.stuck")]
    [InlineData(12, 400, 700, "board.hand.stuck")]
    [InlineData(12, 540, 960, null)]
    [InlineData(13, 540, 960, null)]
    public void TheWordsAboutAFullShelfAndTheCellItFitsKeepOffTheCellsStillToFill(int level, int width, int height, string? then)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (!game.Shows<Game.CoreHUD>())
            game.EnterLevel(level);
        game.UntilBoardIsReady();
        game.FollowTutorial();
        game.ShelveGroupsUntilTheWord();
        // The words that follow, with the rest still in the hand, come in the place of the word up.
        if (then is not null)
            _ = game.Get<NoticeController>().ShowNext(new TextNoticeModel(then) { RestsToBeRead = true, SpeaksOfTheShelf = true });

        AssertStandsWholeOffTheShelf(game, $"board/full-shelf-word-{level}-{width}x{height}{(then is null ? "" : "-then")}", offCellsToFill: true);
    }

    // Level 10's first part went straight into its second with nothing said: only the frame's shape changed. As the
    // board draws back to the whole picture it says which part is done and which comes, where it can be read.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void MovingOnToTheNextPartSaysSo(int width, int height)
    {
        const int level = 10;
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (!game.Shows<BoardView>())
            game.Play(level).Forget();
        var board = game.UntilBoardIsReady();
        var parts = board.Model.MaxSegmentIndex + 1;
        Assert.True(parts > 1, "The level is not played in parts.");
        game.SolveBoard(until: () => board.Model.ActiveSegmentIndex == 1);
        game.SeesText("board.segment.done");
        var said = game.Sees<TextNotice>();
        Assert.Equal([1, 2, parts], said.Model.Text.Parameters.Cast<int>());
        game.Wait(1.2);
        game.Picture($"board/part-done-{level}-{width}x{height}", settleSeconds: 0);
        Assert.True(said._group.Alpha > 0.9f, $"The word is drawn at {said._group.Alpha:0.00} as the whole picture shows.");
        var plate = Journey.RectOf(said._group.Node);
        Assert.True(plate.X >= 0 && plate.Y >= 0 && plate.XMax <= width && plate.YMax <= height, $"The word {plate} runs out of the window.");
        List<(string What, Node Node)> hud =
        [
            ("title", game.Sees<LevelInfoWidget>().Node),
            ("settings", game.Sees<CoreSettingsButton>().Node),
            .. Scene.FindAll<StarProgressView>().Where(stars => stars.Node.ActiveInHierarchy).Select(stars => (What: "stars", stars.Node)),
            ("shelf", board.StashView!.Node),
        ];
        foreach (var (what, node) in hud)
            Assert.False(plate.Intersect(Journey.RectOf(node)) is { Width: > 2, Height: > 2 }, $"The word {plate} covers the {what}.");

        // The words go as the next part is framed, and leave its cells free once it is played.
        game.Until(() => !board.Model.IsSegmentTransitionActive, "the next part");
        Assert.Equal(1, board.Model.ActiveSegmentIndex);
        game.Wait(0.4);
        game.Picture($"board/part-framed-{level}-{width}x{height}", settleSeconds: 0);
        Assert.False(game.ShowsText("board.segment.done"), "The words about the part done stay over the next part.");
    }

    // Level 13's clock words and level 43's word on which cells take the hand showed as faint letters with no plate,
    // the shelf's slots and the stem's cells showing through them, and were gone before they were read. Through their
    // whole showing the words draw after the shelf and the board, on a plate as opaque as they are, and stand at full
    // strength for as long as they take to read.
    [Theory]
    [InlineData(13, 540, 960, null)]
    [InlineData(13, 900, 700, null)]
    [InlineData(13, 400, 700, null)]
    [InlineData(43, 540, 960, "board.hand.owncolour")]
    [InlineData(43, 400, 700, "board.hand.owncolour")]
    public void ALevelsWordsStandOnTheirPlateOverTheShelfForTheirReadingTime(int level, int width, int height, string? key)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (!game.Shows<Game.CoreHUD>())
            game.EnterLevel(level);
        game.UntilBoardIsReady();
        if (key is not null)
            _ = game.Get<NoticeController>().ShowNext(new TextNoticeModel(key) { RestsToBeRead = true, SpeaksOfTheShelf = true });
        key ??= Game.CoreKernel.Gemlace.FirstSightWords.ClockText;
        game.Until(() => Said() is not null, $"\"{key}\" to be said");
        var notice = Said()!;
        var board = game.Board;
        var (full, frames, pictured) = (0.0, new List<string>(), false);
        var read = TextNotice.ReadingSeconds(notice._locale.Target.PlainText);
        while (notice.HasModel && notice.Node.ActiveInHierarchy)
        {
            game.Step();
            if (!notice.HasModel)
                break;
            var items = DrawOrder.Items;
            var (words, under, opacity) = (-1, -1, 0f);
            var plate = Journey.RectOf(notice._group.Node);
            for (var i = 0; i < items.Length; i++)
            {
                if (items[i].Graphic is not { } graphic || !graphic.Node.ActiveInHierarchy)
                    continue;
                if (graphic is Label && graphic.Node.IsChildOf(notice.Node))
                    (words, opacity) = (i, items[i].Opacity);
                else if (items[i].Opacity > 0.05f && (graphic.Node.IsChildOf(board.StashView!.Node) || graphic.Node.IsChildOf(board.Node))
                    && Journey.RectOf(graphic.Node).Intersect(plate) is { Width: > 2, Height: > 2 })
                    under = i;
            }

            frames.Add(FormattableString.Invariant($"{opacity:0.00}/{notice.GroundOpacity:0.00}"));
            Assert.True(words > under, $"At {width}x{height} the words draw at {words}, under the shelf or board at {under}.");
            Assert.True(opacity < 0.05f || notice.GroundOpacity >= opacity * 0.95f,
                $"At {width}x{height} the words are drawn at {opacity:0.00} on a plate at {notice.GroundOpacity:0.00}: {string.Join(", ", frames.Where((_, i) => i % 6 == 0))}.");
            if (opacity > 0.95f)
            {
                full += Time.DeltaTime;
                if (!pictured && full > 1)
                {
                    pictured = true;
                    game.Picture($"ui/level-words-{level}-{width}x{height}", settleSeconds: 0);
                }
            }
        }

        Assert.True(full >= read, $"At {width}x{height} the words stood whole {full:0.0} seconds of the {read:0.0} they take to read.");

        TextNotice? Said() => game.Find<TextNotice>(shown => shown.HasModel && shown.Model is TextNoticeModel said && said.Text.Key == key);
    }

    private static void AssertStandsWholeOffTheShelf(Journey game, string picture, bool offCellsToFill = false)
    {
        var board = game.Board;
        game.Wait(2.2);
        game.Picture(picture, settleSeconds: 0);
        var notice = game.Sees<TextNotice>();
        Assert.True(notice.GroundOpacity > 0.95f, $"The word is drawn at {notice.GroundOpacity:0.00} once it has come in.");
        var plate = Journey.RectOf(notice._group.Node);
        var shelf = Journey.RectOf(board.StashView!.Node);
        Assert.False(plate.Intersect(shelf) is { Width: > 2, Height: > 2 }, $"The word {plate} lies on the shelf's panel {shelf}.");
        // The offer's empty row may take the word where the gap over the shelf is too low for it; its buttons stay in sight.
        foreach (var button in Scene.FindAll<ExtraStashView>().Where(offer => offer.Node.ActiveInHierarchy)
            .SelectMany(offer => offer.Node.GetAllInChildren<Button>()).Where(button => button.Node.ActiveInHierarchy).Select(button => Journey.RectOf(button.Node)))
            Assert.False(plate.Intersect(button) is { Width: > 2, Height: > 2 }, $"The word {plate} lies on the offer's button {button}.");
        var grid = board.GridWorldRect;
        var frame = Rect.FromCorners(board.CameraGameplay.WorldToScreen(grid.Min), board.CameraGameplay.WorldToScreen(grid.Max));
        var within = plate.X >= frame.X && plate.XMax <= frame.XMax && plate.Y >= frame.Y && plate.YMax <= frame.YMax;
        // The frame's rim, half a cell round the cells, may take the edge of a word that no band by the shelf holds.
        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        Assert.False(!within && plate.Intersect(frame.Expand(-pitch / 2)) is { Width: > 2, Height: > 2 }, $"The word {plate} lies across the board's frame {frame}.");
        var held = board.Model.SelectedBlocks.Count(block => plate.Contains(game.PointOf(block.Position)));
        Assert.True(held == 0, $"The word {plate} covers {held} of the diamonds in the hand.");
        if (!offCellsToFill)
            return;
        // Any part of such a cell: its diamond fills most of it.
        var open = board.Model.AllCells.Where(cell => cell.IsActive && !cell.IsComplete())
            .Where(cell => plate.Intersect(new Rect(game.PointOf(cell.Position) - new Vector2(pitch / 2), new Vector2(pitch))) is { Width: > 1, Height: > 1 })
            .Select(cell => cell.Position).ToList();
        Assert.True(open.Count == 0, $"The word {plate} covers {open.Count} cells still to fill: {string.Join(" ", open.Take(6))}.");
    }
}
