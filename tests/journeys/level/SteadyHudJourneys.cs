using Core.Items;
using Game;
using Game.CoreKernel.Gemlace.View;
using Game.Tricks;
using Game.CoreKernel.Gemlace.Solver;
using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Tricks;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Level;

/// <summary>What happens in the middle of a level leaves the board and the controls where the player's hand knows them.</summary>
public sealed class SteadyHudJourneys
{
    // Buying the end of ads in the middle of level 30 takes the banner and its strip away, and the board takes the room,
    // but not under a player holding a group: the board, the shelf and the tricks hold while the group is in the hand,
    // and grow into the strip once the hand is empty and the pointer has left the board.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheBannerBoughtAwayInTheMiddleOfALevelMovesNothingUnderAGroupInTheHand(int width, int height)
    {
        using var game = Offers.OfferSteps.Meet("NoAds", 30, player => player with { ScreenSize = new Vector2Int(width, height) });
        game.OpenLevel(30);
        var board = game.UntilBoardIsReady();
        game.Wait(1);
        Assert.True(game.Shows<Gemlace.Platform.HouseBanner>(), "No banner shows under the level.");
        game.ClickCell(board.Model.AllCells.First(cell => cell is { IsActive: true } && cell.IsOccupied() && !cell.IsComplete()).Position);
        game.Until(() => board.Model.HasSelectedBlocks, "a group in the hand");
        var before = Places(game);

        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Until(() => !game.Shows<Gemlace.Platform.HouseBanner>(), "the banner to go");
        game.Wait(1);
        Assert.True(board.Model.HasSelectedBlocks, "The group left the hand.");
        AssertSame(before, Places(game), "with the group in the hand");

        // Once the hand is empty and the player lets the board be, the board takes the strip.
        game.ClickBesideBoard();
        game.PointOffTheBoard();
        game.Wait(2);
        var after = Places(game);
        Assert.True(Math.Abs(after["tricks"].Y - before["tricks"].Y) > 10 || Math.Abs(after["tricks"].YMax - before["tricks"].YMax) > 10,
            $"The tricks stand at {after["tricks"]}, as they stood over the banner at {before["tricks"]}.");
        game.Picture($"level/banner-bought-away-{width}x{height}");
    }

    // Level 6's free half shelf came, and the offer of the next half put its buttons where the free one's empty slots
    // had been: "Free" at 335,793 and "More" at 450,793 became "60" at 88,793 and "More" at 205,793, and the pointer
    // that had just clicked was left over an empty slot. The next offer's buttons come up where the last ones stood.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void TheNextHalfShelfsButtonsComeUpWhereTheLastOnesStood(int width, int height)
    {
        using var game = Tutorials.TutorialSteps.AtTheExtraShelfsLesson(width, height);
        var board = game.Sees<BoardView>();
        game.Wait(1);
        var offer = board.ExtraStashView!;
        var ad = game.Sees<KitButton>(button => button.Node.Name == "Shelf ad");
        var (price, video) = (Journey.RectOf(offer._priceButton.Node), Journey.RectOf(ad.Node));

        game.Click(offer._priceButton.Node);
        game.Until(() => board.StashView!.AvailableSlotCount > 12, "the free half");
        game.Until(() => offer.Node.ActiveInHierarchy && offer.CanBuy(), "the next half on offer");
        game.Wait(ExtraStashView.SettleSeconds);
        game.Picture($"level/next-half-offer-{width}x{height}");
        foreach (var (was, button, name) in new[] { (price, offer._priceButton.Node, "price"), (video, ad.Node, "video") })
        {
            var now = Journey.RectOf(button);
            Assert.True(now.Contains(was.Center), $"The {name} button stood at {was} and the next one at {now}.");
            Assert.True(EventSystem.Raycast(was.Center)?.Node is { } hit && (hit == button || hit.IsChildOf(button)),
                $"Where the {name} button stood, {EventSystem.Raycast(was.Center)?.Node.Name ?? "nothing"} takes the click.");
        }
    }

    // Level 29, a bonus level with a big shelf: the board grew and rose about 100 px right after the first move to the
    // shelf, so that the next click landed elsewhere. The room its lessons held above it shut as soon as the pointer
    // rested on the shelf, which stands off the board. The player is still at play while the pointer rests on the shelf
    // or a group is in the hand: the board holds until the pointer goes elsewhere.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void MovesToTheBigShelfLeaveTheBoardWhereItStands(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(29).WithTutorials() with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(29);
        var board = game.UntilBoardIsReady();
        var room = Scene.FindAll<Game.Tutorials.TutorialOffsetStub>(includeInactive: true).Single();
        game.Wait(1);
        for (var i = 0; i < 8 && game.ShowsTutorial; i++)
            game.FollowTutorialStep();
        Assert.False(game.ShowsTutorial, "The lessons did not end.");
        var held = room.Node.Height;
        Assert.True(room.Node.ActiveSelf && held > 0, "No room stood held above the board after the lessons.");

        var before = Places(game)["board"];
        var moves = new List<string>();
        using (Loop.Subscribe(LoopPhase.BeforeRender, () =>
               {
                   var now = Places(game)["board"];
                   if (Vector2.Distance(now.Min, before.Min) > 1 || Vector2.Distance(now.Max, before.Max) > 1)
                       moves.Add($"{before} to {now} at {Time.UnscaledElapsed:0.00} s");
               }))
        {
            for (var move = 0; move < 3; move++)
            {
                // The solver's next pick, which the player puts on the shelf instead.
                for (var tries = 0; tries < 4 && !board.Model.HasSelectedBlocks; tries++)
                {
                    var click = new BoardSolver(board.BoardController).NextClick() ?? throw new InvalidOperationException("The solver is stuck.");
                    switch (click.Target)
                    {
                        case SolverClickTarget.Cell: game.ClickCell(click.Cell); break;
                        case SolverClickTarget.StashDiamond: game.ClickStash(click.Color); break;
                        default: game.ClickBesideBoard(); break;
                    }

                    game.Until(() => board.Model.HasSelectedBlocks || Journey.TakesClicks(board), "the click to end");
                }

                Assert.True(board.Model.HasSelectedBlocks, "No group came into the hand.");
                game.ClickStash();
                // The player looks at the shelf a while, the pointer resting where it clicked.
                game.Wait(2);
            }
        }

        game.Picture($"level/big-shelf-moves-29-{width}x{height}");
        Assert.True(moves.Count == 0, "The board moved: " + string.Join("; ", moves.Take(3)));
        Assert.Equal(held, room.Node.Height, 0.5f);
        // Once the pointer goes off the board and the shelf, to the title, the board takes its room back.
        game.PointOffTheBoard();
        game.Wait(4);
        Assert.False(room.Node.ActiveSelf, "The room above the board stayed held once the player let the board be.");
    }

    // Level 12: each shelf bought frames the board afresh at once for the taller stash, and the last, which has the
    // stash draw its five rows smaller, showed the board for a frame at 446 px wide and then at 505 (540x960): it
    // flinched at the click. A purchase moves the board once at most, and never under the pointer that bought.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void EachShelfBoughtMovesTheBoardOnceAndNotUnderThePointer(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(12);
        var board = game.UntilBoardIsReady();
        game.Wait(1);
        var offer = board.ExtraStashView!;
        var balance = board.BoardController.ShelfController.BalanceConfig;
        game.Credit(new ConsumablePack(balance.HalfShelfPrice.Reference, 2000));

        for (var bought = 0; board.Model.Stash.CanExpand; bought++)
        {
            game.Until(() => offer.CanBuy() && !offer.IsSettling, "the next shelf on offer");
            var (point, was) = (Journey.PointOf(offer._priceButton.Node), Places(game)["board"]);
            var moves = new List<string>();
            using (Loop.Subscribe(LoopPhase.BeforeRender, () =>
                   {
                       var now = Places(game)["board"];
                       if (Vector2.Distance(now.Min, was.Min) > 1 || Vector2.Distance(now.Max, was.Max) > 1)
                           moves.Add($"to {now}{(now.Contains(point) ? ", under the pointer," : "")} at {Time.UnscaledElapsed:0.00} s");
                       was = now;
                   }))
            {
                game.ClickAt(point);
                game.Wait(3);
            }

            Assert.True(moves.Count <= 1 && !moves.Any(move => move.Contains("pointer", StringComparison.Ordinal)),
                $"Shelf {bought + 1}, bought at {point}, moved the board {string.Join("; ", moves)}.");
        }

        game.Picture($"level/every-shelf-bought-12-{width}x{height}");
    }

    private static Dictionary<string, Rect> Places(Journey game)
    {
        var board = game.Board;
        var corners = Rect.FromCorners(board.CameraGameplay.WorldToScreen(board.GridWorldRect.Min), board.CameraGameplay.WorldToScreen(board.GridWorldRect.Max));
        return new Dictionary<string, Rect>
        {
            ["board"] = corners,
            ["stash"] = Journey.RectOf(board.StashView!.Node),
            ["tricks"] = Journey.RectOf(game.Sees<TricksPanel>().Node),
        };
    }

    private static void AssertSame(Dictionary<string, Rect> before, Dictionary<string, Rect> after, string when)
    {
        foreach (var (name, was) in before)
        {
            var now = after[name];
            Assert.True(Vector2.Distance(was.Min, now.Min) < 1 && Vector2.Distance(was.Max, now.Max) < 1, $"The {name} moved from {was} to {now} {when}.");
        }
    }
}
