using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Plinko;

/// <summary>
/// A pull while a ball is still on its way launches nothing, costs nothing, and is answered each time with the word
/// that says so: as the plunger springs back, while the ball climbs the lane, in flight, and once it has landed while the round is told.
/// </summary>
public sealed class PlinkoPullWhileRollingJourneys
{
    private const string Rolling = "plinko.main.rolling";

    [Fact]
    public void EveryPullWhileTheBallIsOnItsWayIsAnsweredWithTheWordThatItWaitsForTheLanding()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.Wait(1);
        var plinko = main.Model.PlinkoModel;
        var tokens = plinko.ItemScore;
        var head = Journey.PointOf(main.Plunger.Head);

        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        var unanswered = new List<string>();
        // At once, as the plunger springs back, and then while the ball climbs the lane before the round begins.
        // The second press comes while the word for the first still shows.
        Press(game, head);
        if (!game.ShowsText(Rolling) && !Frames(game, 10, () => game.ShowsText(Rolling)))
            unanswered.Add("as it springs back");
        var launcher = main.Container!.LauncherObject;
        game.Until(() => launcher.CurrentState == PlinkoPlungerLauncher.State.Idle, "the plunger's spring-back");
        Assert.False(main.InProgress, "The ball left the lane before it could be pulled again.");
        Pull(game, head, "in the lane", unanswered);
        game.Until(() => main.InProgress, "the ball to leave the lane", limitSeconds: 5);
        Pull(game, head, "in flight", unanswered);
        // Again while the word for the last press still shows: that press puts it away, and must bring it back.
        Pull(game, head, "in flight, again", unanswered);
        game.Until(() => main.IsAnimating && !main.InProgress, "the ball to land", limitSeconds: 30);
        Pull(game, head, "as it lands", unanswered);
        game.Until(() => !main.IsAnimating, "the round to end", limitSeconds: 30);
        game.Wait(0.5);

        Assert.True(unanswered.Count == 0, "Pulls met no word: " + string.Join(", ", unanswered));
        Assert.Equal(tokens - 1, plinko.ItemScore);
        Assert.True(main.Container!.Launcher!.Model is PlungerLauncherModel { IsEnabled: true }, "The plunger is not ready after the round.");
    }

    // A press on the plunger, and a look for the word a moment later, once it has come in: a press that the word already
    // shown swallowed, or that took the word away, goes unanswered.
    private static void Pull(Journey game, System.Numerics.Vector2 head, string when, List<string> unanswered)
    {
        Press(game, head);
        game.Wait(0.3);
        if (!game.ShowsText(Rolling))
            unanswered.Add(when);
        else if (when == "in the lane")
            game.Picture("plinko/pull-in-the-lane", 0);
    }

    private static void Press(Journey game, System.Numerics.Vector2 head)
    {
        game.PressAt(head, early: true);
        game.Release();
    }

    private static bool Frames(Journey game, int frames, Func<bool> seen)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            if (seen())
                return true;
        }

        return false;
    }
}
