using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.UI;
using Game;
using Gemlace.Journeys.Meta;
using Game.Tutorials;
using Gemlace.Journeys.Tricks;

namespace Gemlace.Journeys.Board;

public sealed class TimedAreaJourneys
{
    private const int FirstTimedArea = 18;

    // A player clicks the board from the moment the level shows, while it still plays its opening and takes no move:
    // those clicks set the frame's countdown going before the player could play, and, with its lesson, before its
    // words had come. The countdown waits for a click the board takes.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(900, 700, false)]
    [InlineData(400, 700, false)]
    [InlineData(540, 960, true)]
    public void ClicksDuringTheBoardsOpeningLeaveTheFramesCountdownWaiting(int width, int height, bool lesson)
    {
        var player = Player.AtLevel(FirstTimedArea) with { ScreenSize = new(width, height) };
        using var game = Journey.Launch(lesson ? player.WithTutorial<SelectedLevelAreaTutorial>() : player);
        game.Finish(game.Play(FirstTimedArea));
        game.Until(() => game.Shows<CoreHUD>(), "the level to show");
        var clicks = 0;
        // Until the board takes moves, or its lesson comes, which takes the next click.
        while (game.Board.BoardController is not { IsActive: true, InputLocked: false } && !game.ShowsTutorial)
        {
            if (game.Board.Model.AllCells is { Count: > 0 } cells)
            {
                game.ClickAt(game.PointOf(cells[cells.Count / 2].Position), early: true);
                clicks++;
            }
            else
            {
                game.Step();
            }
        }

        var area = game.Board.Model.Mechanics.OfType<SelectedAreaMechanicModel>().Single();
        Assert.True(clicks > 0, "The board took moves from its first frame.");
        Assert.False(area.TimerStarted, $"{clicks} clicks during the board's opening set the frame's countdown going.");
        if (lesson)
        {
            game.SeesText("tutorial.mechanic3");
            game.Picture($"board/timed-area-waits-lesson-{width}x{height}", settleSeconds: 1);
            Assert.False(area.TimerStarted, "The countdown went while its lesson showed.");
            game.FollowTutorial();
        }
        else
        {
            game.Wait(2);
            game.Picture($"board/timed-area-waits-{width}x{height}", settleSeconds: 0);
            Assert.Equal(area.Duration, area.TimeLeft);
        }

        game.StashSome();
        game.Wait(1.5);
        Assert.True(area.TimerStarted, "The first move left the countdown waiting.");
        Assert.True(area.TimeLeft < area.Duration, "The countdown does not run after the first move.");
    }

    // The frame's prize came on the stock reward screen, whose "Your reward!" did not say what it was paid for.
    [Fact]
    public void TheFramesPrizeSaysThatItIsTheFrames()
    {
        using var game = Journey.Launch(Player.AtLevel(FirstTimedArea) with { ScreenSize = new(900, 700) });
        game.Finish(game.Play(FirstTimedArea));
        var area = game.UntilBoardIsReady().Model.Mechanics.OfType<SelectedAreaMechanicModel>().Single();
        // Time enough for the solver, whose moves do not aim at the frame.
        game.SolveBoard(until: () =>
        {
            if (area.IsAlive)
                area.SetTimeLeft(area.Duration);
            return !area.IsAlive;
        });
        game.Sees<Core.Rewards.RewardScreen>();
        game.SeesText("The golden frame's prize");
        game.Picture("board/timed-area-prize-900x700", settleSeconds: 1);
    }
}
