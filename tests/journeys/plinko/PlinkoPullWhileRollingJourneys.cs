using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Plinko;

/// <summary>
/// A pull while a ball is still on its way launches nothing, costs nothing, and is answered each time with the word
/// that says so: as the plunger springs back, while the ball climbs the lane, in flight, and once it has landed while
/// its points go into the bar. The plunger is grey for as long as it takes no pull.
/// </summary>
public sealed class PlinkoPullWhileRollingJourneys
{
    private const string Rolling = "plinko.main.rolling";
    private const string Counting = "plinko.main.counting";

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
        var look = main.Plunger.Head.Get<Image>()!;
        Assert.False(look.Greyscale, "The plunger is grey before the first pull.");

        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        var unanswered = new List<string>();
        // At once, as the plunger springs back, and then while the ball climbs the lane before the round begins.
        // The second pull comes while the word for the first still shows. Each is a pull as a player makes it: a press on
        // the plunger dragged down and let go.
        Pull(game, head);
        if (!game.ShowsText(Rolling) && !Frames(game, 10, () => game.ShowsText(Rolling)))
            unanswered.Add("as it springs back");
        var launcher = main.Container!.LauncherObject;
        game.Until(() => launcher.CurrentState == PlinkoPlungerLauncher.State.Idle, "the plunger's spring-back");
        Assert.False(main.InProgress, "The ball left the lane before it could be pulled again.");
        Assert.True(look.Greyscale, "The plunger does not look unavailable while the ball climbs the lane.");
        Pull(game, head, Rolling, "in the lane", unanswered);
        game.Until(() => main.InProgress, "the ball to leave the lane", limitSeconds: 5);
        Pull(game, head, Rolling, "in flight", unanswered);
        // Again while the word for the last pull still shows: that pull puts it away, and must bring it back.
        Pull(game, head, Rolling, "in flight, again", unanswered);
        Pull(game, head, Rolling, "in flight, a third time", unanswered);
        game.Until(() => main.IsAnimating && !main.InProgress, "the ball to land", limitSeconds: 30);
        Assert.True(look.Greyscale, "The plunger does not look unavailable while the round is counted.");
        Pull(game, head, Counting, "as it lands", unanswered);
        Pull(game, head, Counting, "as it lands, again", unanswered);
        game.Until(() => !main.IsAnimating, "the round to end", limitSeconds: 30);
        game.Wait(0.5);

        Assert.True(unanswered.Count == 0, "Pulls met no word: " + string.Join(", ", unanswered));
        Assert.Equal(tokens - 1, plinko.ItemScore);
        Assert.True(main.Container!.Launcher!.Model is PlungerLauncherModel { IsEnabled: true }, "The plunger is not ready after the round.");
        Assert.False(look.Greyscale, "The plunger stays grey once it takes a pull again.");
    }

    // A pull, and a look for the word a moment later, once it has come in: a pull that the word already shown swallowed,
    // or that took the word away, goes unanswered.
    private static void Pull(Journey game, System.Numerics.Vector2 head, string word, string when, List<string> unanswered)
    {
        Pull(game, head);
        game.Wait(0.3);
        if (!game.ShowsText(word))
            unanswered.Add(when);
        else if (when is "in the lane" or "as it lands")
            game.Picture($"plinko/pull-{when.Replace(' ', '-')}", 0);
    }

    private static void Pull(Journey game, System.Numerics.Vector2 head)
    {
        game.PressAt(head, early: true);
        for (var frame = 1; frame <= 8; frame++)
        {
            Input.MovePointer(head - new System.Numerics.Vector2(0, 15 * frame));
            game.Step();
        }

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
