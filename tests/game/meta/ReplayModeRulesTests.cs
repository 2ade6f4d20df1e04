/*
 * Checks replay mode rules on objects built in memory: what a win or a finished page pays, how a
 * mode's record is kept, how a shape grows over free cells and how a mesh colour fade runs. No
 * game is launched; Run.Begin opens the surroundings for each case and Dispose closes them, since
 * xunit builds a new instance per case. Shape tests seed Rng before generating, so a failure can
 * be repeated. The fade test steps Loop by hand and samples the mesh after each step.
 */
using Game.CoreKernel.Gemlace.Configs;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.Replay;

namespace Game.Tests;

public sealed class ReplayModeRulesTests : IDisposable
{
    private readonly IDisposable _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("Easy", true, 1)]
    [InlineData("Hard", true, 2)]
    [InlineData("Easy", false, 3)]
    [InlineData("", true, 1)]
    [InlineData("hard", false, 1)]
    [InlineData("Premium", false, 1)]
    public void AModeWinPaysTheFirstRowOfItsTypeAndPlayElseTheFirstRow(string levelType, bool replay, int coins)
    {
        // "Hard" with replay matches the second row and pays 2. "Easy" with replay matches no row
        // on both values, because the only Easy row is for a first play, so it falls back to the
        // first row and pays 1.
        var config = new ReplayingLevelsConfig { MatchRewards = [Row("Hard", replay: false, 1), Row("Hard", replay: true, 2), Row("Easy", replay: false, 3)] };

        var reward = config.GetRewardForWin(levelType, replay);

        Assert.Equal(coins, ((ConsumablePack)Assert.Single(reward.Entries).Item!.Pack).Amount);
    }

    [Fact]
    public void WithoutWinRowsEveryModeWinFailsAndWithoutModesThereAreNone()
    {
        // Neither Modes nor MatchRewards is in this JSON. Modes must still come out as an empty
        // list rather than null, while a win has no first row to fall back on and throws.
        var config = Json.Deserialize<ReplayingLevelsConfig>("""{ "IsEnabled": true }""")!;
        // The "__type" entry names the concrete class, which lets an element of the Modes list
        // come back as the colour mode with its own RequirementRatio.
        var modes = Json.Deserialize<ReplayingLevelsConfig>("""
            { "Modes": [{ "__type": "BlockedAreaCompleteColorModeConfig", "Id": "mode2", "UnlockCost": 15, "RequirementRatio": 0.5 }] }
            """)!;

        Assert.Empty(config.Modes);
        var mode = Assert.IsType<BlockedAreaCompleteColorModeConfig>(Assert.Single(modes.Modes));
        Assert.Equal(("mode2", 15, 0.5f), (mode.Id, mode.UnlockCost, mode.RequirementRatio));
        Assert.Equal("Match rewards are not configured.", Assert.Throws<InvalidOperationException>(() => config.GetRewardForWin("Easy", false)).Message);
    }

    [Fact]
    public void APageRewardIsReplacedOnlyByAPackOfTheSameItemAndKind()
    {
        // The transient coin pack stands first, so a match on the item alone would pick it.
        // Matching the kind of pack as well turns 50 coins into the configured 10, and the gems,
        // which have no entry, come back as the same object.
        var config = new ReplayingLevelsConfig
        {
            PageCompleteReward = [new TransientPack(CommonItems.Coin, 1), new ConsumablePack(CommonItems.Coin, 10)],
        };
        var coins = new ConsumablePack(CommonItems.Coin, 50);
        var gems = new ConsumablePack(CommonItems.Gem, 5);

        Assert.Equal(10, ((ConsumablePack)config.GetPageReward(coins)).Amount);
        Assert.Same(gems, config.GetPageReward(gems));
    }

    /// <summary>
    /// FirstPlay is set to the opposite of Replay, so a row serves exactly one of the two kinds of
    /// play.
    /// </summary>
    private static MatchReward Row(string levelType, bool replay, int coins) =>
        new() { LevelType = levelType, Replay = replay, FirstPlay = !replay, Reward = new Reward([new RewardEntry(CommonItems.Coin, coins)]) };

    [Fact]
    public void AModeRecordIsMadeOnceAndKeptAcrossASave()
    {
        var profile = new ReplayingLevelsProfile();
        var record = profile.Get("mode1");
        record.IsUnlocked = true;

        Assert.Same(record, profile.Get("mode1"));
        Assert.Single(profile.ModeRecords);
        var saved = Json.Deserialize<ReplayingLevelsProfile>(Json.Serialize(profile))!;
        Assert.Equal(("mode1", true, false), (saved.ModeRecords[0].Id, saved.ModeRecords[0].IsUnlocked, saved.ModeRecords[0].IsUnlockPresented));
    }

    [Fact]
    public void AShapeTakesItsStartRectangleWholeAndGrowsOnlyThroughTouchingCells()
    {
        List<Vector2Int> square = [.. from x in Enumerable.Range(0, 5) from y in Enumerable.Range(0, 5) select new Vector2Int(x, y)];
        for (var seed = 0; seed < 10; seed++)
        {
            Rng.Seed(seed);
            var shape = ShapeGenerator.GenerateShape(square, 9, new Vector2Int(3, 3), out var corner);
            // A 3 by 3 start in a 5 by 5 field can have its corner at 2 at most on either axis, as
            // 2 + 3 = 5. With a size of 9 the start is already the whole shape and nothing grows.
            Assert.True(corner is { X: <= 2, Y: <= 2 });
            Assert.Equal(from x in Enumerable.Range(0, 3) from y in Enumerable.Range(0, 3) select corner + new Vector2Int(x, y), shape);

            // The 4 by 4 start holds 16 cells, more than the 10 asked for, and is kept whole
            // instead of being cut down.
            Assert.Equal(16, ShapeGenerator.GenerateShape(square, 10, new Vector2Int(4, 4), out _).Count);
        }

        // Two groups that touch nowhere: the shape stays in its start's group.
        List<Vector2Int> apart = [new(0, 0), new(1, 0), new(5, 5), new(6, 5), new(7, 5)];
        Rng.Seed(3);
        var grown = ShapeGenerator.GenerateShape(apart, 4, Vector2Int.One, out var start);
        // Four cells are asked for, but growth ends at the edge of the group: 2 cells if the start
        // fell in the left one, 3 in the right one.
        Assert.Equal(start.X < 5 ? 2 : 3, grown.Count);
        // Six is more than the five cells in both groups together, which is an error, unlike a
        // size that merely can't be reached from the start.
        Assert.Equal("Shape size is larger then available area.", Assert.Throws<InvalidOperationException>(() => ShapeGenerator.GenerateShape(apart, 6, Vector2Int.One, out _)).Message);
    }

    [Fact]
    public void AFadeShowsItsStartOnTheFirstFrameAndExactlyItsEndOnTheLast()
    {
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(0, 0, 1, 1), new Rect(0, 0, 1, 1));
        var alphas = new List<float>();
        var fade = MeshAnimator.ChangeVertexColor(mesh, Color.White, new Color(1, 1, 1, 0), 0.3f, CancellationToken.None);
        // Sampled before any step, so this value is the one that the call itself has set.
        alphas.Add(mesh.Vertices[0].Color.A);
        // The limit of 40 samples ends the loop for a fade that doesn't finish, so the test fails
        // on the assertion below instead of hanging.
        while (!fade.IsCompleted && alphas.Count < 40)
        {
            Loop.Step();
            alphas.Add(mesh.Vertices[0].Color.A);
        }

        Assert.True(fade.IsCompletedSuccessfully);
        Assert.Equal(1f, alphas[0]);
        Assert.Equal(0f, alphas[^1]);
        Assert.Equal(alphas.OrderDescending(), alphas);
        Assert.All(mesh.Vertices, vertex => Assert.Equal(new Color(1, 1, 1, 0), vertex.Color));
    }
}
