using Core.UI;
using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Plinko;

/// <summary>
/// The words that answer a refused pull stand clear of what the player watches as they come: the bar and the round's
/// score box, the tokens, the ball in its lane or its slot, and on a wide window the narrow board's pegs.
/// </summary>
public sealed class PlinkoWordsPlaceJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ARefusedPullsWordsCoverNeitherTheBarNorTheRoundsScoreNorTheBall(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko") with { ScreenSize = new Vector2Int(width, height) });
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.Wait(1);
        var head = Journey.PointOf(main.Plunger.Head);
        var covered = new List<string>();

        // Too gentle a pull leaves the ball in its lane.
        game.Drag(head, head - new System.Numerics.Vector2(0, 8));
        game.Wait(0.6);
        Look(game, main, "plinko.main.pull", $"{width}x{height}-too-gentle", covered);

        // A pull while the ball's points go into the bar.
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Until(() => main.IsAnimating && !main.InProgress, "the ball to land", limitSeconds: 30);
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Wait(0.4);
        Look(game, main, "plinko.main.counting", $"{width}x{height}-landed", covered);

        Assert.True(covered.Count == 0, string.Join("; ", covered));
    }

    private static void Look(Journey game, PlinkoMainWindow main, string word, string picture, List<string> covered)
    {
        game.SeesText(word);
        var bubble = game.Sees<Tooltip>().Root.WorldRect;
        game.Picture($"plinko/words-{picture}", 0);
        var watched = new List<(string Name, Rect Rect)>
        {
            ("the bar", main.Bar._bar.Node.WorldRect),
            ("the round's score", main.Node.QueryFirst("plinko_counter")!.WorldRect),
        };
        watched.AddRange(main.Container!.BallObjects.Select(ball => ("the ball", ball.Node.WorldRect)));
        // A board narrower than half the window leaves room beside it, and its pegs stay in sight.
        var board = main.FieldRect(main.Container.WorldRect);
        if (board.Width < main.Node.WorldRect.Width / 2)
            watched.Add(("the board's pegs", board));
        foreach (var (name, rect) in watched)
        {
            if (rect.Overlaps(bubble))
                covered.Add($"\"{word}\" at {bubble} covers {name} at {rect}");
        }
    }
}
