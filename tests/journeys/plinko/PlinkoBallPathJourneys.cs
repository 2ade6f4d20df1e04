using Core.Rewards;
using Game.SagaLevels;
using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Plinko;

/// <summary>
/// The ball that a pull sends is carried round under the roof and comes down into the pegs: how hard the player pulls
/// says where it comes in, and whatever the pull, it bounces down through the pegs rather than down a wall into an outer
/// slot. Played through the board's own physics with the plunger pulled by the pointer, in the window a player meets.
/// </summary>
public sealed class PlinkoBallPathJourneys
{
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void AWeakAMiddleAndAFullPullComeIntoThePegsInTurnFartherFromTheLaneAndNoneRunsDownAWall(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(37).WithEvents("Plinko") with { ScreenSize = new Vector2Int(width, height) });
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.Wait(1);
        var board = new Board(main);

        // The weakest pull that launches at all, one halfway down and one all the way.
        var weakest = main.Plunger._steps.First(step => step.Value > 0).Time + 0.03f;
        var rounds = new[] { ("weak", weakest), ("middle", 0.5f), ("full", 1f) }
            .Select(pull => (Name: pull.Item1, Round: Play(game, board, pull.Item2, FormattableString.Invariant($"plinko/path-{pull.Item1}-{width}x{height}"))))
            .ToList();

        var faults = new List<string>();
        foreach (var (name, round) in rounds)
        {
            if (round.Entry is not { } entry)
            {
                faults.Add($"the {name} pull's ball never came down into the pegs");
                continue;
            }

            if (!board.AmongThePegs(entry))
                faults.Add($"the {name} pull's ball came down at x {entry:0}, beside the pegs ({board.PegsFrom:0} to {board.PegsTo:0})");
            if (round.RodeAWall)
                faults.Add($"the {name} pull's ball ran {round.Beside:P0} of its way down beside the pegs, into an outer slot");
            if (round.Hits < 3)
                faults.Add($"the {name} pull's ball scored off {round.Hits} pegs");
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults) + ". " + Describe(rounds));
        // Each harder pull brings the ball in farther across the board, by a good part of the pegs' spacing.
        var entries = rounds.Select(entry => entry.Round.Entry!.Value).ToList();
        for (var i = 1; i < entries.Count; i++)
            Assert.True(entries[i - 1] - entries[i] > board.Spacing / 2, $"The {rounds[i].Name} pull came in at {entries[i]:0}, hardly past the {rounds[i - 1].Name} one's {entries[i - 1]:0}. {Describe(rounds)}");
        Assert.True(rounds.Select(entry => entry.Round.SlotAt).Distinct().Count() > 1, $"All three landed in one slot. {Describe(rounds)}");
    }

    // The tokens the event starts with, and those that a day of ten won levels at the player's place in the gallery
    // pays on top, played with pulls of every strength, each a little different from the last as a hand's is.
    [Fact]
    public void TheStartingTokensReachTheFirstPrizeAndADaysPullsOfEveryStrengthFillTheBarTheHardOnesPayingLikeTheRest()
    {
        using var game = Journey.Launch(Player.AtLevel(37).WithEvents("Plinko") with { ScreenSize = new Vector2Int(900, 700) });
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.Wait(1);
        var board = new Board(main);
        var plinko = main.Model.PlinkoModel;
        var config = plinko.Config.Balance;
        var start = config.StartScore;
        Assert.Equal(start, plinko.ItemScore);
        var earning = (PlinkoStrategyConfig)config.ScoreConfigs[0];
        var day = game.Get<ISagaLevelsConfig>().Levels.Where(level => level.Index >= 37).Take(10).Sum(earning.GetPointsPerLevel);
        game.SetBalance(plinko.ScoreItem, start + day);
        var thresholds = config.MainStagesConfig.RewardThresholds;

        float[] pulls = [1.4f, 0.5f, 0.85f, 0.3f, 1f, 0.65f, 0.2f, 0.75f, 1.2f, 0.4f, 0.95f, 0.55f];
        var (scores, hard, soft, walls) = (new List<int>(), new List<int>(), new List<int>(), 0);
        for (var round = 0; round < start + day; round++)
        {
            var pull = pulls[round % pulls.Length] + 0.02f * (round / pulls.Length);
            var played = Play(game, board, pull);
            scores.Add(played.Score);
            (pull >= 0.85f ? hard : soft).Add(played.Score);
            walls += played.RodeAWall ? 1 : 0;
        }

        var (atStart, all, said) = (scores.Take(start).Sum(), scores.Sum(), $"rounds paid {string.Join(", ", scores)}");
        // Now and then a ball bounces into the outer column and down it, as on any board of pegs; no more than that.
        Assert.True(walls <= scores.Count / 5, $"{walls} of {scores.Count} balls ran down beside the pegs into an outer slot.");
        // Most hands pull the plunger all the way: that must pay about as well as a gentler pull.
        Assert.True(hard.Average() >= soft.Average() / 2, $"Hard pulls paid {hard.Average():0.0} a round, gentler ones {soft.Average():0.0}: {said}.");
        Assert.True(atStart >= thresholds[0].Value, $"The {start} starting tokens made {atStart} points, short of the first prize at {thresholds[0].Value}: {said}.");
        Assert.True(all >= thresholds[^1].Value, $"A day's {start + day} tokens made {all} points, short of the full bar at {thresholds[^1].Value}: {said}.");
        Assert.Equal(0, plinko.ItemScore);
    }

    private static void CollectPrizes(Journey game)
    {
        while (game.Find<RewardScreen>() is { } screen)
        {
            game.Finish(screen.Model.ShowCompletion);
            game.Click("Collect");
            game.Finish(screen.Model.HideCompletion);
        }
    }

    private static string Describe(IEnumerable<(string Name, Round Round)> rounds) =>
        string.Join("; ", rounds.Select(entry => FormattableString.Invariant(
            $"{entry.Name}: in at {entry.Round.Entry:0}, {entry.Round.Hits} scoring hits, {entry.Round.Beside:P0} of the way beside them, slot x{entry.Round.Slot} at {entry.Round.SlotAt:0}")));

    private sealed record Round(float? Entry, int Hits, float Beside, float Slot, float SlotAt, bool Outer, int Score)
    {
        /// <summary>Into an outer slot, most of the way down beside the pegs rather than among them.</summary>
        public bool RodeAWall => Outer && Beside > 0.5f;
    }

    /// <summary>Where the pegs and the slots under them stand on the board, in its own units.</summary>
    private sealed class Board
    {
        public Board(PlinkoMainWindow main)
        {
            var field = main.Container!;
            var pegs = field.GetWorldObjectModels<BumperModel>().ToList();
            var at = pegs.Select(peg => peg.Node.LocalPosition).ToList();
            (PegsFrom, PegsTo) = (at.Min(peg => peg.X), at.Max(peg => peg.X));
            (Top, Bottom) = (at.Max(peg => peg.Y), at.Min(peg => peg.Y));
            var row = at.Where(peg => Math.Abs(peg.Y - Top) < 1).Select(peg => peg.X).Order().ToList();
            Spacing = row[1] - row[0];
            var ball = field.PrimaryBall.Node.Require<CircleCollider2D>().Radius;
            // Within reach of the top row: the ball's foot at the top of its pegs.
            Reach = Top + pegs[0].Node.Require<CircleCollider2D>().Radius + ball;
            var slots = field.GetWorldObjectModels<FinishTriggerModel>().Select(slot => slot.Node.LocalPosition.X).ToList();
            (FirstSlot, LastSlot) = (slots.Min(), slots.Max());
            LaneWall = field.Node.SelfAndDescendants().Single(node => node.Name == "Lane wall").LocalPosition.X;
        }

        public float PegsFrom { get; }
        public float PegsTo { get; }
        public float Top { get; }
        public float Bottom { get; }
        public float Reach { get; }
        public float Spacing { get; }
        public float FirstSlot { get; }
        public float LastSlot { get; }
        public float LaneWall { get; }

        public bool AmongThePegs(float x) => x >= PegsFrom && x <= PegsTo;

        public bool AtAnEnd(float slot) => Math.Abs(slot - FirstSlot) < 1 || Math.Abs(slot - LastSlot) < 1;
    }

    /// <summary>
    /// Pulls the plunger by this share of a full pull and lets go, follows the ball down and waits out the landing and
    /// any prize it pays. A share above 1 is a hand that drags on past the plunger's reach.
    /// </summary>
    private static Round Play(Journey game, Board board, float share, string? picture = null)
    {
        // A landing that reaches a prize brings its screen over the board.
        CollectPrizes(game);
        var main = game.Sees<PlinkoMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        var field = main.Container!;
        game.Until(() => !main.IsAnimating && field.Launcher?.Model is PlungerLauncherModel { IsEnabled: true }, "the plunger to be ready", limitSeconds: 30);
        CollectPrizes(game);
        // The prizes' flight to their counters keeps the hands off for a moment.
        game.UntilInputIsOn();
        var camera = Camera.For(main.Plunger.Head)!;
        var full = camera.WorldToScreen(main.Field.TransformPoint(main.Plunger.RestPosition)).Y
            - camera.WorldToScreen(main.Field.TransformPoint(main.Plunger.TensionPosition)).Y;
        var head = Journey.PointOf(main.Plunger.Head);
        var (hits, score) = (0, -1);
        void Hit(int points) => hits++;
        void Landed(int points, float multiplier) => score = points;
        main.PhysicsController.OnRoundScoreChanged += Hit;
        main.PhysicsController.OnRoundFinished += Landed;
        // Told that the pull was too gentle, a player pulls a little harder.
        bool? launched = null;
        void Launched(bool shot) => launched = shot;
        main.Plunger.OnLaunchedEvent += Launched;
        for (var pull = 0; pull < 10 && launched != true; pull++, share += 0.1f)
        {
            launched = null;
            game.Drag(head, head - new Vector2(0, full * share));
            game.Until(() => launched is not null, "the plunger to spring back");
        }

        main.Plunger.OnLaunchedEvent -= Launched;
        game.Until(() => main.InProgress, "the ball to leave the lane", limitSeconds: 5);

        float? entry = null;
        var (descent, beside) = (0, 0);
        var pictured = false;
        for (var frame = 0; frame < 30 * Loop.FramesPerSecond && main.InProgress; frame++)
        {
            game.Step();
            var ball = field.PrimaryBall.Node.LocalPosition;
            if (entry is null && ball.Y < board.Reach && ball.X < board.LaneWall)
                entry = ball.X;
            if (entry is null || ball.Y < board.Bottom)
                continue;
            descent++;
            beside += board.AmongThePegs(ball.X) ? 0 : 1;
            if (picture is not null && !pictured && ball.Y < (board.Top + board.Bottom) / 2)
            {
                game.Picture(picture, settleSeconds: 0);
                pictured = true;
            }
        }

        var slot = field.GetWorldObjectModels<FinishTriggerModel>().FirstOrDefault(each => ((FinishTriggerModel)each.Model!).IsCompleted);
        main.PhysicsController.OnRoundScoreChanged -= Hit;
        main.PhysicsController.OnRoundFinished -= Landed;
        for (var wait = 0; wait < 120 && main.IsAnimating; wait++)
        {
            CollectPrizes(game);
            game.Wait(0.25);
        }

        var slotAt = slot?.Node.LocalPosition.X ?? float.NaN;
        return new Round(entry, hits, descent > 0 ? (float)beside / descent : 1, (slot?.Model as FinishTriggerModel)?.Multiplier ?? 0, slotAt, board.AtAnEnd(slotAt), score);
    }
}
