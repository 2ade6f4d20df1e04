/*
 * Checks the rules of the Plinko board: plunger force, scoring on pegs, rounds from exit to slot,
 * contact filtering, camera fit and slot labels. Board puts pegs under a field and ties them to a
 * PlinkoPhysicsController, which holds the round's score and raises the round events. Most tests
 * call the controller's OnReaction and OnTrigger directly, so no physics runs; the contact test
 * goes through Touch instead, to include the peg's own filters. Two tests load the shipped board
 * and take the ranges or the view of its pegs. The pegs share one level, which outlasts a round,
 * while the score does not.
 */
using System.Numerics;
using Game.MiniGames.Plinko;

namespace Game.Tests;

public sealed class PlinkoBoardTests
{
    /// <summary>
    /// Pairs of a tension and the force it gives, in rising order.
    /// </summary>
    private static readonly StepSettings[] Defaults = [new(0, 0), new(0.25f, 0.25f), new(0.5f, 0.5f), new(0.75f, 0.75f), new(1, 1)];

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_force_table_gives_the_last_step_whose_tension_is_reached(float tension, float factor) =>
        Assert.Equal(factor, StepSettingsEvaluator.Evaluate(tension, Defaults));

    /// <summary>
    /// Without a table the tension passes through unchanged. At 0.9 all three steps are reached and
    /// the one written last gives 0.2, although the 0.8 step has the higher tension. A tension
    /// below each step takes the first one's force, 0.1.
    /// </summary>
    [Fact]
    public void Without_steps_the_tension_is_the_force_and_out_of_order_the_last_reached_step_in_the_table_wins()
    {
        Assert.Equal(0.4f, StepSettingsEvaluator.Evaluate(0.4f, []));
        Assert.Equal(0.4f, StepSettingsEvaluator.Evaluate(0.4f, null));
        Assert.Equal(0.2f, StepSettingsEvaluator.Evaluate(0.9f, [new(0, 0.1f), new(0.8f, 0.9f), new(0.5f, 0.2f)]));
        Assert.Equal(0.1f, StepSettingsEvaluator.Evaluate(0.1f, [new(0.5f, 0.1f), new(0.8f, 0.9f)]));
    }

    /// <summary>
    /// No steps are set on this launcher, so it falls back to quarter steps: 0.2 is below the first
    /// quarter and gives 0, and 0.6 gives the 0.5 step.
    /// </summary>
    [Fact]
    public void A_plunger_that_no_board_has_tuned_takes_its_force_from_the_plain_table()
    {
        using var run = Run.Begin();
        var launcher = new Node("Plunger").Add(new PlinkoPlungerLauncher { _targetTransform = new Node("Head"), _seatTransform = new Node("Seat") });

        Assert.Equal((0f, 0.5f, 1f), (launcher.ForceFor(0.2f), launcher.ForceFor(0.6f), launcher.ForceFor(1)));
    }

    // The climb to the roof takes most of a launch, so every step that gives a force gives most of the full one; a
    // harder pull never gives less.
    [Fact]
    public void Every_step_of_the_shipped_plunger_that_gives_a_force_gives_most_of_the_full_one()
    {
        using var run = Run.Begin();
        var launcher = new Node("Plunger").Add(new PlinkoPlungerLauncher { _targetTransform = new Node("Head"), _seatTransform = new Node("Seat"), _steps = PlinkoPhysicsWorldContainer.PlungerSteps });

        Assert.Equal(0, launcher.ForceFor(0.1f));
        // Samples the tension from 3 / 20 = 0.15 to 20 / 20 = 1 in steps of 0.05, just above the
        // 0.1 that still gives no force.
        var forces = Enumerable.Range(3, 18).Select(step => launcher.ForceFor(step / 20f)).ToList();
        Assert.All(forces, force => Assert.InRange(force, 0.8f, 1f));
        // Comparing with the sorted list proves that the force never falls as the tension grows.
        Assert.Equal(forces.Order(), forces);
        Assert.Equal(1, launcher.ForceFor(1));
    }

    /// <summary>
    /// Hits alternate between two pegs and still count one level. The first five report 1 to 5, the
    /// sixth adds the bonus of 10 to make 15, and the seventh reports nothing. Both pegs then stand
    /// at 6, one past their top.
    /// </summary>
    [Fact]
    public void Pegs_share_one_level_score_it_within_their_range_and_pay_the_bonus_once_past_their_top()
    {
        using var run = Run.Begin();
        var (controller, pegs) = Board(min: 0, max: 5);
        var reported = new List<int>();
        controller.OnRoundScoreChanged += reported.Add;

        for (var hit = 0; hit < 7; hit++)
            controller.OnReaction(pegs[hit % 2]);

        Assert.Equal([1, 2, 3, 4, 5, 15], reported);
        Assert.Equal((5, 10, true), (controller.CurrentScore, controller.BonusScore, controller.IsBonusCompleted));
        Assert.All(pegs, peg => Assert.Equal(6, ((BumperModel)peg.Model!).Value));
        Assert.Equal(PlinkoBumperObjectView.Complete, PlinkoBumperObjectView.StateOf((BumperModel)pegs[0].Model!));
    }

    // The pegs all show the shared level: on the shipped board every peg scores it alike, so that a ball that runs
    // across the rows never lands fewer points than the pegs showed, nor more.
    [Fact]
    public void On_the_shipped_board_the_number_every_peg_shows_is_the_rounds_points()
    {
        using var run = Run.Begin();
        var shipped = Assets.Get<Template>(PlinkoPhysicsWorldContainer.Address).Build();
        // Only the ranges are taken from the shipped board, which is destroyed before the test
        // board is built. Inactive pegs are included, so a hidden one with a different range would
        // be noticed too.
        var ranges = shipped.GetAllInChildren<PlinkoPhysicsWorldObject>(includeInactive: true)
            .Select(peg => peg.Model).OfType<BumperModel>().Select(peg => (peg.Min, peg.Max)).ToList();
        shipped.DestroyNow();
        Assert.NotEmpty(ranges);

        var (controller, pegs) = Board(ranges);
        // Up the board and down again, a peg of each row in turn, past the bonus.
        var order = Enumerable.Range(0, 14).Select(hit => pegs[hit * 7 % pegs.Length]).ToList();
        foreach (var (peg, hit) in order.Select((peg, hit) => (peg, hit)))
        {
            controller.OnReaction(peg);
            var shown = pegs.Select(each => (BumperModel)each.Model!).ToList();
            var looks = shown.Select(PlinkoBumperObjectView.StateOf).Distinct().ToList();
            Assert.True(looks.Count == 1, $"Hit {hit + 1}: the pegs show {string.Join(", ", looks)} at once.");
            // The comparison stops once the pegs are complete: their number is then one past the
            // top and no longer equals the score.
            if (!shown[0].IsCompleted)
                Assert.True(shown[0].Value == controller.CurrentScore, $"Hit {hit + 1}: the pegs show {shown[0].Value}, the round counts {controller.CurrentScore}.");
        }

        Assert.True(controller.IsBonusCompleted, "Fourteen hits never paid the bonus.");
    }

    // Driven past its top, a shipped peg shows the level it reached, with the bonus's star beside the number; before
    // the round's first hit it shows no number.
    [Fact]
    public void A_shipped_peg_shows_no_number_before_the_first_hit_and_past_its_top_the_level_it_reached()
    {
        using var run = Run.Begin();
        var shipped = Assets.Get<Template>(PlinkoPhysicsWorldContainer.Address).Build();
        Scene.Add(shipped);
        var peg = shipped.GetAllInChildren<PlinkoPhysicsWorldObject>(includeInactive: true).First(each => each.Model is BumperModel);
        var (model, view) = ((BumperModel)peg.Model!, peg.Node.Get<PlinkoBumperObjectView>()!);

        // The view is refreshed by hand after each change, because the test sets the model
        // directly and no hit triggers an update. At level 0 the label is hidden.
        view.UpdateVisualState();
        Assert.False(view._text!.Node.ActiveInHierarchy);

        model.Value = model.Max + 1;
        view.UpdateVisualState();
        Assert.Equal(PlinkoBumperObjectView.Complete, PlinkoBumperObjectView.StateOf(model));
        Assert.True(view._text.Node.ActiveInHierarchy, "A peg past its top shows no number.");
        Assert.Equal($"{model.Max + 1}", view._text.PlainText);
        shipped.DestroyNow();
    }

    /// <summary>
    /// From level 0 a single hit goes straight to the least of 2 and scores 2 points, and the
    /// untouched peg takes over the same level.
    /// </summary>
    [Fact]
    public void A_peg_whose_least_is_above_the_level_jumps_to_its_least()
    {
        using var run = Run.Begin();
        var (controller, pegs) = Board(min: 2, max: 5);
        var reported = new List<int>();
        controller.OnRoundScoreChanged += reported.Add;

        controller.OnReaction(pegs[0]);

        Assert.Equal([2], reported);
        Assert.Equal(2, ((BumperModel)pegs[1].Model!).Value);
    }

    /// <summary>
    /// Halves go to the even neighbour: 3 * 1.5 = 4.5 gives 4, 5 * 2.5 = 12.5 gives 12, and with
    /// the bonus (5 + 10) * 0.5 = 7.5 gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2f, 0)]
    [InlineData(3, false, 1.5f, 4)]
    [InlineData(5, true, 0.5f, 8)]
    [InlineData(5, false, 2.5f, 12)]
    public void A_landing_multiplies_points_and_bonus_rounding_halves_to_even(int hits, bool bonus, float multiplier, int expected)
    {
        using var run = Run.Begin();
        var (controller, pegs) = Board(min: 0, max: 5);
        var slot = WorldObject(new FinishTriggerModel { Multiplier = multiplier });
        var finished = new List<(int, float)>();
        controller.OnRoundFinished += (score, by) => finished.Add((score, by));
        // The exit is crossed before the hits, because crossing it sets the score to zero.
        controller.OnTrigger(Exit());

        // Five hits reach the top of 5; one more pays the bonus.
        for (var hit = 0; hit < hits + (bonus ? 1 : 0); hit++)
            controller.OnReaction(pegs[0]);
        controller.OnTrigger(slot);

        Assert.Equal([(expected, multiplier)], finished);
        Assert.True(((FinishTriggerModel)slot.Model!).IsCompleted);
        // Landing clears the score and the bonus after the event has passed them on, so listeners
        // must take the result from its arguments.
        Assert.Equal((0, 0, false), (controller.CurrentScore, controller.BonusScore, controller.IsBonusCompleted));
    }

    /// <summary>
    /// The second crossing falls within the running round and neither restarts it nor clears its
    /// point. The first slot pays 1 * 2 = 2 and ends the round, so the second finds none to finish.
    /// Only then does the exit start another.
    /// </summary>
    [Fact]
    public void One_launch_is_one_round_a_second_crossing_keeps_its_points_and_a_second_slot_lands_nothing()
    {
        using var run = Run.Begin();
        var (controller, pegs) = Board(min: 0, max: 5);
        var (starts, finished) = (0, new List<int>());
        controller.OnRoundStarted += () => starts++;
        controller.OnRoundFinished += (score, _) => finished.Add(score);
        var exit = Exit();

        controller.OnTrigger(exit);
        controller.OnReaction(pegs[0]);
        controller.OnTrigger(exit);
        controller.OnTrigger(WorldObject(new FinishTriggerModel { Multiplier = 2 }));
        controller.OnTrigger(WorldObject(new FinishTriggerModel { Multiplier = 5 }));

        Assert.Equal(1, starts);
        Assert.Equal([2], finished);
        controller.OnTrigger(exit);
        Assert.Equal(2, starts);
    }

    /// <summary>
    /// The two hits made before the exit raise the pegs to 2, and that level stays while the score
    /// drops to 0. The plain obstacle, which is no exit, leaves the count of starts at 1.
    /// </summary>
    [Fact]
    public void Crossing_the_exit_starts_a_round_with_no_points_but_keeps_the_level()
    {
        using var run = Run.Begin();
        var (controller, pegs) = Board(min: 0, max: 5);
        var starts = 0;
        controller.OnRoundStarted += () => starts++;
        controller.OnReaction(pegs[0]);
        controller.OnReaction(pegs[0]);

        controller.OnTrigger(Exit());
        controller.OnTrigger(WorldObject(new ObstacleModel()));

        Assert.Equal(1, starts);
        Assert.Equal(0, controller.CurrentScore);
        Assert.Equal(2, ((BumperModel)pegs[0].Model!).Value);
    }

    /// <summary>
    /// Tests the filters in front of the controller: collision tag, cooldown, and trigger
    /// colliders, which have no cooldown. The loop is never stepped, so no time passes and only
    /// StopCooldown or a cooldown of 0 lets a peg react again.
    /// </summary>
    [Fact]
    public void A_peg_reacts_to_the_ball_once_a_cooldown_a_sensor_every_time_and_an_empty_tag_takes_any_ball()
    {
        using var run = Run.Begin();
        var (controller, pegs) = Board(min: 0, max: 9);
        var ball = Collider("ball", BallModel.BallLayer);
        var other = Collider("other", BallModel.BallLayer);
        var slotHits = 0;
        controller.OnRoundFinished += (_, _) => slotHits++;
        var slot = WorldObject(new FinishTriggerModel { Multiplier = 1 }, trigger: true);
        slot.Initialize(controller);
        var exit = Exit(trigger: true);
        exit.Initialize(controller);

        // A new peg waits a whole cooldown first.
        Touch(pegs[0], ball);
        Assert.Equal(0, ((BumperModel)pegs[0].Model!).Value);
        pegs[0].StopCooldown();
        pegs[1].StopCooldown();
        // Of these three touches one counts: the second falls into the cooldown the first began,
        // and the third has the wrong tag.
        Touch(pegs[0], ball);
        Touch(pegs[0], ball);
        Touch(pegs[0], other);
        // Exit and slot are each touched twice without a pause, and both landings count.
        Touch(exit, ball);
        Touch(slot, ball);
        Touch(exit, ball);
        Touch(slot, ball);
        // A blank tag switches the tag filter off, so the ball refused before now lifts the shared
        // level from 1 to 2.
        pegs[1]._collisionTag = " ";
        Touch(pegs[1], other);

        Assert.Equal(2, ((BumperModel)pegs[0].Model!).Value);
        Assert.Equal(2, slotHits);

        // With no cooldown the peg reacts at once, although its last hit was in this same moment.
        pegs[0]._cooldown = 0;
        Touch(pegs[0], ball);
        Assert.Equal(3, ((BumperModel)pegs[0].Model!).Value);
    }

    /// <summary>
    /// The rect is 10 by 10 around the origin, and the offset moves its centre to (1, 2). Half a
    /// side is 5, scaled by 1000 / 200 for the height, 25, and by 1000 / 400 for the width, 12.5;
    /// the larger is used so that the whole rect fits. A target without width gives null.
    /// </summary>
    [Fact]
    public void The_world_rect_is_moved_by_its_offset_and_the_fit_takes_the_larger_size()
    {
        using var run = Run.Begin();
        var field = Field();
        field._worldRectOffset = new Vector2(1, 2);
        Assert.Equal(new Rect(-4, -3, 10, 10), field.WorldRect);

        var fit = PlinkoCameraController.FitOrthographicCameraWithWorldRectIntoUIRect(field.WorldRect, new Vector2(400, 200), 1000)!.Value;
        Assert.Equal((25f, 12.5f, 25f), (fit.SizeByHeight, fit.SizeByWidth, fit.Size));
        Assert.Equal(new Vector2(1, 2), fit.Center);
        Assert.Null(PlinkoCameraController.FitOrthographicCameraWithWorldRectIntoUIRect(field.WorldRect, new Vector2(0, 200), 1000));
    }

    [Theory]
    [InlineData(0.5f, "x1")]
    [InlineData(1.2f, "x2")]
    [InlineData(5f, "x5")]
    public void A_slot_shows_its_multiplier_rounded_up(float multiplier, string text) =>
        Assert.Equal(text, PlinkoFinishTriggerObjectView.MultiplierText("x{0}", multiplier));

    /// <summary>
    /// Two pegs of one range are enough to show that a hit on one also moves the other.
    /// </summary>
    private static (PlinkoPhysicsController, PlinkoPhysicsWorldObject[]) Board(int min, int max) => Board([(min, max), (min, max)]);

    /// <summary>
    /// The pegs are made children of the field and initialized before Cache runs, and the
    /// controller receives the field last. Keep that order: the hits in the tests reach the other
    /// pegs through the finished field.
    /// </summary>
    private static (PlinkoPhysicsController, PlinkoPhysicsWorldObject[]) Board(IReadOnlyList<(int Min, int Max)> ranges)
    {
        var controller = Scene.Add(new Node("Area")).Add(new PlinkoPhysicsController());
        var field = Field();
        var pegs = ranges.Select(range => WorldObject(new BumperModel { Min = range.Min, Max = range.Max })).ToArray();
        foreach (var peg in pegs)
        {
            peg.Node.SetParent(field.Node);
            peg.Initialize(controller);
        }
        field.Cache();
        controller.ContainerInstance = field;
        return (controller, pegs);
    }

    // No balls: nothing of a round throws up numbers.
    private static PlinkoPhysicsWorldContainer Field() => Scene.Add(new Node("Field")).Add(new PlinkoPhysicsWorldContainer
    {
        _launcherObject = new Node("Plunger").Add(new PlinkoPlungerLauncher { _targetTransform = new Node("Head"), _seatTransform = new Node("Seat") }),
        _worldSpawnTransform = new Node("Spawn"),
        _rootTransform = new Node("Numbers"),
    });

    /// <summary>
    /// The collision mask is a set of bits, one for each layer, so the ball's layer number is
    /// shifted into place. The collider is added here because Touch requires one on the node.
    /// </summary>
    private static PlinkoPhysicsWorldObject WorldObject(IPlinkoModel model, bool trigger = false)
    {
        var node = Scene.Add(new Node(model.GetType().Name));
        node.Add(new BoxCollider2D { IsTrigger = trigger });
        return node.Add(new PlinkoPhysicsWorldObject { _model = model, _collisionMask = 1u << BallModel.BallLayer, _collisionTag = BallModel.BallTag });
    }

    /// <summary>
    /// An obstacle is an exit only through its IsExitTrigger flag; without it, crossing starts no
    /// round.
    /// </summary>
    private static PlinkoPhysicsWorldObject Exit(bool trigger = false) => WorldObject(new ObstacleModel { IsExitTrigger = true }, trigger);

    /// <summary>
    /// The tag given here decides whether a peg accepts the ball, since the test balls all share
    /// the ball's layer.
    /// </summary>
    private static Collider2D Collider(string tag, int layer) => Scene.Add(new Node(tag)).Add(new CircleCollider2D { Tag = tag, Layer = layer });

    /// <summary>
    /// Hands the object a contact as if the physics had found it, so the test decides when and in
    /// which order touches happen.
    /// </summary>
    private static void Touch(PlinkoPhysicsWorldObject target, Collider2D other)
    {
        var self = target.Node.Require<Collider2D>();
        target.OnContactBegan(new Contact2D(self, other, true, default, default));
    }
}
