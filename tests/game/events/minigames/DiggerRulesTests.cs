/*
 * Checks the rules of the digging minigame: laying and restoring a field, bonus multipliers,
 * showcase frames, how long records are kept, timers and the grid's mesh. Stage and Config build
 * small configurations, so each expected number can be worked out from the sizes in the test. A
 * DiggerRecord carries the state, and the field, game and frames models read and write it, which
 * is why many checks look at the record after calling a model. Tests begin a run first and dispose
 * it at the end.
 */
using Game.MiniGames;
using Game.MiniGames.Digger;

namespace Game.Tests;

public sealed class DiggerRulesTests
{
    private static readonly DiggerReference Event = new("0123456789abcdef0123456789abcdef");

    /// <summary>
    /// The gems cover 4, 6 and 4 cells, so the 2x3 comes first and the two equal ones keep their
    /// configured order. Gems and bonuses draw on one counter, so the first bonus after gem_2 is
    /// bonus_3.
    /// </summary>
    [Fact]
    public void A_field_hides_its_gems_largest_first_then_its_bonuses_and_keeps_one_count_of_keys()
    {
        using var run = Run.Begin();
        var config = Config(Stage(6, 6, bonuses: 2, (2, 2), (2, 3), (1, 4)));
        var record = new DiggerRecord(Event, 1, DiggerRetention.KeepLast);
        var field = new DiggerFieldModel(config.Balance, record);

        field.GenerateField(config.Balance.MainStages[0]);

        Assert.False(record.GenerationFailed);
        Assert.Equal(["gem_0", "gem_1", "gem_2", "bonus_3", "bonus_4"], record.FieldObjects.Keys);
        Assert.Equal([new Position2Int(2, 3), new Position2Int(2, 2), new Position2Int(1, 4)],
            record.FieldObjects.Values.Where(data => data.ObjectType == DiggerFieldObjectType.Gem).Select(data => data.Size));
        var covered = record.FieldObjects.Values.SelectMany(Cells).ToList();
        // A cell listed twice would mean that two objects overlap.
        Assert.Equal(covered.Count, covered.Distinct().Count());
        // The field must agree with the record: each covered cell carries the key of the one
        // object that covers it.
        Assert.All(covered, cell => Assert.Equal(record.FieldObjects.Values.Single(data => data.Covers(cell)).Key, field[cell].ObjId));
    }

    /// <summary>
    /// Neither stage fits its 3x3 field. In the first case the gem is 4 cells high; in the second a
    /// 3x3 gem takes all 9 cells and leaves none for the bonus.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 4, 1)]
    [InlineData(3, 3, 1, 3, 3)]
    internal void A_field_that_cannot_be_laid_falls_back_to_the_first_main_stage(int width, int height, int bonuses, int gemX, int gemY)
    {
        using var run = Run.Begin();
        var config = Config(Stage(4, 4, bonuses: 0, (2, 2)), Stage(width, height, bonuses, (gemX, gemY)));
        var record = new DiggerRecord(Event, 1, DiggerRetention.KeepLast);
        var field = new DiggerFieldModel(config.Balance, record);

        field.GenerateField(config.Balance.MainStages[1]);

        // The failure stays flagged although a field was laid, so callers can tell the fallback,
        // here the 4x4 stage with its single 2x2 gem, from the stage they asked for.
        Assert.True(record.GenerationFailed);
        Assert.Equal(new Position2Int(4, 4), field.Size);
        Assert.Equal(new Position2Int(2, 2), Assert.Single(record.FieldObjects.Values).Size);
    }

    [Fact]
    public void A_saved_field_comes_back_with_its_objects_and_open_cells_in_their_order()
    {
        using var run = Run.Begin();
        var config = Config(Stage(5, 5, bonuses: 3, (1, 2), (2, 2)));
        var record = new DiggerRecord(Event, 1, DiggerRetention.KeepLast);
        var field = new DiggerFieldModel(config.Balance, record);
        field.GenerateField(config.Balance.MainStages[0]);
        field.UnlockCell(new Position2Int(4, 4));

        // The second model gets a record that went through JSON, so whatever it restores must have
        // been part of the save.
        var saved = Json.Deserialize<DiggerRecord>(Json.Serialize(record))!;
        var loaded = new DiggerFieldModel(config.Balance, saved);
        loaded.Load(config.Balance.MainStages[0]);

        Assert.Equal(record.FieldObjects.Keys, saved.FieldObjects.Keys);
        Assert.Equal(record.FieldObjects.Values, saved.FieldObjects.Values);
        Assert.True(loaded[new Position2Int(4, 4)].IsUnlocked);
        // Walks the 5x5 field row by row: i = 7 is column 7 % 5 = 2, row 7 / 5 = 1. All 25 cells
        // must name the same object as before the save.
        Assert.Equal(25, Enumerable.Range(0, 25).Count(i => loaded[new Position2Int(i % 5, i / 5)].ObjId == field[new Position2Int(i % 5, i / 5)].ObjId));
    }

    /// <summary>
    /// The thresholds in Config are 2 and 3, and the count restarts at each step. Two bonuses give
    /// multiplier 2 with count 0, and three more give 3 with count 0. A sixth finds no further
    /// threshold, so it is only counted.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(5, 3, 0)]
    [InlineData(6, 3, 1)]
    public void Bonuses_lift_the_multiplier_one_step_at_each_threshold(int bonuses, int multiplier, int count)
    {
        using var run = Run.Begin();
        var model = new DiggerModel(Config(Stage(4, 4, 0, (1, 1))), new DiggerRecord(Event, 1, 0) { Multiplier = 1 }, MiniGameParams.DEFAULT);

        for (var i = 0; i < bonuses; i++)
            model.IncBonus();

        Assert.Equal((multiplier, count), (model.Record.Multiplier, model.Record.BonusesCount));
    }

    /// <summary>
    /// The saved field holds one 2x2 gem, while stage 1 is configured with a 1x2 and a 2x1, so the
    /// save no longer matches its stage. The frames then come from main stage 0, whose only gem is
    /// 2x2.
    /// </summary>
    [Fact]
    public void The_showcase_lays_the_frames_of_a_changed_stage_from_the_first_main_stage()
    {
        using var run = Run.Begin();
        var config = Config(Stage(4, 4, 0, (2, 2)), Stage(6, 6, 0, (1, 2), (2, 1)));
        var record = new DiggerRecord(Event, 1, 0);
        var model = new DiggerModel(config, record, MiniGameParams.DEFAULT);
        record.StartLoop(0);
        record.SetFieldData(new() { ["gem_0"] = new("gem_0", "square", DiggerFieldObjectType.Gem, Position2Int.Zero, new Position2Int(2, 2)) });
        record.StartStage(1);
        record.SetFieldData(new() { ["gem_0"] = new("gem_0", "square", DiggerFieldObjectType.Gem, Position2Int.Zero, new Position2Int(2, 2)) });
        var frames = new DiggerFramesModel(model);

        frames.Generate();

        // Stage puts the first gem's frame at (5, 0). The size reaches the far edge of that 2x2
        // frame: 5 + 2 = 7 and 0 + 2 = 2.
        Assert.Equal(new Position2Int(5, 0), Assert.Single(frames.GetFrames()).Position);
        Assert.Equal(new Position2Int(7, 2), frames.Size);
    }

    /// <summary>
    /// With KeepD7, records concluded 6 days ago stay and those of 8 days go. At 40 days KeepD30 no
    /// longer holds, but KeepLast still saves the newest, number 2. Without a flag even a record
    /// concluded just now is removed.
    /// </summary>
    [Theory]
    [InlineData(DiggerRetention.KeepD7, 6, new[] { 1, 2 })]
    [InlineData(DiggerRetention.KeepD7, 8, new int[0])]
    [InlineData(DiggerRetention.KeepD30 | DiggerRetention.KeepLast, 40, new[] { 2 })]
    [InlineData(DiggerRetention.None, 0, new int[0])]
    internal void The_profile_numbers_instances_and_keeps_them_while_a_flag_does(DiggerRetention retention, int age, int[] kept)
    {
        using var run = Run.Begin();
        var profile = new DiggerProfile();
        // A record of another reference comes first to show that numbers are counted per
        // reference: the ones created next still start at 1.
        profile.Create(new DiggerReference("fedcba9876543210fedcba9876543210"), retention);
        for (var i = 0; i < 2; i++)
            profile.Create(Event, retention).ConcludeTimestamp = TimeMachine.NowUnixSeconds() - age * TimeMachine.DAY_IN_S;

        profile.Clean();

        Assert.Equal(kept, profile.Digger.Where(record => record.Reference == Event).Select(record => record.Number));
        // The next number follows the highest one kept, not how many were kept: after [2] it is 3.
        // Once nothing is left, numbering starts again at 1.
        Assert.Equal(kept.Length == 0 ? 1 : 3, profile.Create(Event, retention).Number);
    }

    /// <summary>
    /// The second value is an offset from now, so -600 means activated ten minutes ago: 3600 - 600
    /// = 3000 seconds remain. After 4000 seconds the countdown stops at 0 and does not go negative.
    /// A duration of 0 also shows 0 but does not count as expired.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(3600, 0, 0, true)]
    [InlineData(3600, -600, 3000, false)]
    [InlineData(3600, -4000, 0, true)]
    public void A_duration_timer_counts_from_the_activation(long duration, long activatedAgo, long countdown, bool expired)
    {
        using var run = Run.Begin();
        var config = Config(Stage(4, 4, 0, (1, 1)));
        var timed = new DiggerConfig
        {
            Timing = new DurationDiggerTiming { Duration = duration }, Settings = config.Settings, Balance = config.Balance, Visual = config.Visual,
        };
        // An offset of 0 leaves the timestamp at 0, a record that was not activated; with a
        // duration set, such a record is expired.
        var record = new DiggerRecord(Event, 2, 0) { ActivateTimestamp = activatedAgo == 0 ? 0 : TimeMachine.NowUnixSeconds() + activatedAgo };
        var timer = new DurationMiniGameTimer(timed, record, MiniGameParams.DEFAULT);

        Assert.Equal((countdown, expired), (timer.Countdown, timer.IsExpired));
        // The 2 is the record's number.
        Assert.Equal("_2", timer.ID);
        // The dummy timer ignores the same duration and activation: it reports -1 and does not
        // expire.
        Assert.Equal((-1, false), (new DummyMiniGameTimer(timed, record, MiniGameParams.DEFAULT).Countdown, new DummyMiniGameTimer(timed, record, MiniGameParams.DEFAULT).IsExpired));
    }

    /// <summary>
    /// Each cell has four vertices and six indices of its own, so 3 by 2 cells make 24 vertices and
    /// 36 indices. With no columns or no rows the mesh is empty, and the test returns before it
    /// indexes into it.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 6)]
    [InlineData(0, 4, 0)]
    [InlineData(4, 0, 0)]
    public void The_grid_ground_is_one_quad_a_cell_from_the_upper_left_corner(int columns, int rows, int quads)
    {
        using var run = Run.Begin();
        var grid = new Node("Grid").Sized(300, 200).Add(new GridBackground());

        grid.SetGrid(new Vector2Int(columns, rows), new Vector2(100, 100));

        var mesh = grid.Mesh;
        Assert.Equal((quads * 4, quads * 6), (mesh.Vertices.Count, mesh.Triangles.Count));
        if (quads == 0)
            return;

        // Without a tile every quad spans the whole texture; the last lies in the lower right corner.
        var corner = new Vector2(grid.Node.Rect.X, grid.Node.Rect.YMax);
        Assert.Equal([corner, corner + new Vector2(100, 0), corner + new Vector2(100, -100), corner + new Vector2(0, -100)],
            mesh.Vertices.Take(4).Select(vertex => vertex.Position));
        Assert.Equal([new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0)], mesh.Vertices.Take(4).Select(vertex => vertex.Uv));
        // Vertices run clockwise from the upper left, so the second from the end is the lower
        // right corner of the last quad: 3 * 100 across and 2 * 100 down.
        Assert.Equal(corner + new Vector2(300, -200), mesh.Vertices[^2].Position);
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.Triangles.Take(6));
    }

    /// <summary>
    /// Lists the cells an object covers from its position and size: a 1x2 at (2, 0) gives (2, 0)
    /// and (2, 1).
    /// </summary>
    private static IEnumerable<Position2Int> Cells(DiggerFieldObjectData data) =>
        from x in Enumerable.Range(data.Position.X, data.Size.X)
        from y in Enumerable.Range(data.Position.Y, data.Size.Y)
        select new Position2Int(x, y);

    /// <summary>
    /// Frame positions are spaced 3 apart from x = 5, so gems get 5, 8, 11 and so on; the showcase
    /// test depends on the 5.
    /// </summary>
    private static DiggerStageConfig Stage(int width, int height, int bonuses, params (int X, int Y)[] gems) => new()
    {
        FieldSize = new Position2Int(width, height),
        BonusCount = bonuses,
        FieldGems = [.. gems.Select((gem, i) => new DiggerFieldGemConfig { Size = new Position2Int(gem.X, gem.Y), FramePosition = new Position2Int(i * 3 + 5, 0) })],
    };

    /// <summary>
    /// The same stages serve as main and loop stages, so an index means the same stage in both
    /// lists. The multiplier test is worked out from the thresholds 2 and 3.
    /// </summary>
    private static DiggerConfig Config(params DiggerStageConfig[] stages) => new()
    {
        Settings = new TriggerDiggerSettings(),
        Balance = new DiggerBalance
        {
            BonusesForMultiplier = [2, 3],
            MainStages = stages,
            LoopStages = stages,
            Gems = [new DiggerGemConfig { ID = "square", Size = new Position2Int(2, 2) }, new DiggerGemConfig { ID = "long", Size = new Position2Int(1, 2) }],
            Bonuses = [new DiggerBonusConfig()],
        },
        Visual = new DiggerVisual(),
    };
}
