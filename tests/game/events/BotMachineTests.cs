/*
 * Checks how computer-driven rivals are scored, seated on a leaderboard and given avatars. The
 * scoring tests build a machine and a bot by hand, so each expected score follows from the bot's
 * target, its stored countdown, the owner's countdown and the step of its group. The seating test
 * launches the game, because Process also draws nicknames, and calls it twice with one record to
 * show that the bots live in the record and not in the leaderboard. Group, Board and Real build
 * the inputs, and the nested Owner plays the competition whose countdown the tests set.
 */
using Game.CoinsRush;
using Game.Leaderboards;
using Game.Players;

namespace Game.Tests;

public sealed class BotMachineTests
{
    // A bot made halfway through a competition of 1000 s aims at half its drawn target and measures its own time.
    [Theory]
    [InlineData(500, 10, 0)]
    [InlineData(250, 10, 30)]
    [InlineData(0, 10, 50)]
    [InlineData(250, 0, 0)]
    [InlineData(700, 10, 0)]
    public void ABotClimbsInStepsAlongItsOwnTime(long countdown, int step, int score)
    {
        // The dependency is null, so this holds only while Score works without it.
        var machine = new LeaderboardMachine(null!);
        // The bot has 500 s of its own. With 250 s left half of them are gone, and half of 50 is
        // 25, which a step of 10 lifts to 30. With 700 s left, more than the bot ever had, the
        // score stays at 0, and a step of 0 gives 0 here as well.
        var bot = new BotRecord("bot_board_1", BotType.Calm) { Target = 50, Countdown = 500 };
        Assert.Equal(score, machine.Score(bot, Group(step), new Owner { Countdown = countdown }));
    }

    // The race's bots count against the race's whole time and finish exactly on their target.
    [Theory]
    [InlineData(1000, 1000, 10, 0)]
    [InlineData(1000, 500, 10, 190)]
    [InlineData(1000, 500, 1, 188)]
    [InlineData(1000, 500, 0, 188)]
    [InlineData(1000, 0, 10, 375)]
    [InlineData(0, 800, 10, 375)]
    public void ARacerReachesItsTargetWhenTheRaceIsOver(long created, long countdown, int step, int score)
    {
        // The owner's Duration stays at its default of 1000, the whole time of the race. At 500 s
        // left half of 375 is 187.5, which becomes 190 by tens and 188 with a step of 1 or 0. At
        // the end the score is 375 although that is no multiple of 10, and a bot stored with a
        // countdown of 0 has its full target at once.
        var machine = new CoinsRushLeaderboardMachine(null!);
        var bot = new BotRecord("bot_board_1", BotType.Rush) { Target = 375, Countdown = created };
        Assert.Equal(score, machine.Score(bot, Group(step), new Owner { Countdown = countdown }));
    }

    [Fact]
    public void BotsFillTheBoardOnceAndKeepWhatTheyDrew()
    {
        // The nicknames asserted below come from the game's own services, so this machine is taken
        // from a launched game and not built with a null dependency.
        using var game = Journey.Launch();
        var machine = game.Get<LeaderboardMachine>();
        var owner = new Owner { Countdown = 500, Duration = 1000, Config = Board(10) };
        var record = new LeaderboardRecord();
        var leaderboard = Real(owner, "p2", "p3", "p4");

        machine.Process(leaderboard, owner, record);

        var board = leaderboard.GetBoard("board")!;
        // Ten seats less four real players leave six bots. The keys stand in the order they were
        // added, for "me" with 0 points precedes "p2" with 10, so Process appends the bots and
        // leaves sorting to its caller.
        Assert.Equal(["me", "p2", "p3", "p4", "bot_board_1", "bot_board_2", "bot_board_3", "bot_board_4", "bot_board_5", "bot_board_6"], board.Select(pair => pair.Key));
        // Each group target is 100 and 500 of 1000 s are left, so a bot gets 100 * 500 / 1000 = 50
        // and remembers the 500 s it started from.
        Assert.All(record.Bots, bot => Assert.Equal((50, 500L), (bot.Target, bot.Countdown)));
        Assert.All(record.Bots, bot => Assert.False(string.IsNullOrEmpty(leaderboard.GetUser(bot.ID)!.Nickname)));

        // A later refresh with one real player fewer seats one bot more and redraws none of the others.
        var names = record.Bots.Select(bot => bot.Nickname).ToList();
        owner.Countdown = 100;
        var again = Real(owner, "p2", "p3");
        machine.Process(again, owner, record);
        Assert.Equal(7, record.Bots.Count);
        Assert.Equal(names, record.Bots.Take(6).Select(bot => bot.Nickname));
        // The seventh bot joins with 100 of 1000 s left, so its target is 100 * 100 / 1000 = 10.
        Assert.Equal(10, record.Bots[6].Target);
    }

    [Fact]
    public void UniqueAvatarsLeaveThePlayersOwnForLastInAnOrderThatOneParticipationAlwaysGets()
    {
        var items = Enumerable.Range(1, 5).Select(i => new ItemReference($"avatar{i}")).ToList();
        var owner = new Owner { ActivateTimestamp = 1_700_000_000 };

        var pool = BotMachine<ILeaderboardOwner>.AvatarPool(items, true, "avatar3", owner);
        Assert.Equal(5, pool.Count);
        Assert.Equal("avatar3", pool[^1]);
        // The order of the first four is shuffled, so they are sorted before comparing; the same
        // owner must then get the same shuffle again.
        Assert.Equal(["avatar1", "avatar2", "avatar4", "avatar5"], pool.Take(4).Order());
        Assert.Equal(pool, BotMachine<ILeaderboardOwner>.AvatarPool(items, true, "avatar3", owner));

        // Without uniqueness the pool is the list as it came, with the player's own avatar left in
        // its place.
        Assert.Equal(["avatar1", "avatar2", "avatar3", "avatar4", "avatar5"], BotMachine<ILeaderboardOwner>.AvatarPool(items, false, "avatar3", owner));
    }

    [Fact]
    public void ABotWhoseCurveIsGoneIsGivenAnother()
    {
        using var run = Run.Begin();
        // Only index 0 exists here, so the bot's stored index 4 points past the end and the redraw
        // can give nothing but 0. Score writes the new index back to the bot, which keeps its
        // later scores on one curve.
        var machine = new LeaderboardMachine(null!, new BehaviourConfig { Behaviours = [Curve.Of(0, 1)] });
        var bot = new BotRecord("bot_board_1", BotType.Lazy) { Target = 100, Countdown = 1000, Behaviour = 4 };
        Assert.Equal(50, machine.Score(bot, Group(10), new Owner { Countdown = 500 }));
        Assert.Equal(0, bot.Behaviour);
    }

    /// <summary>
    /// The range yields 100 on every draw, so the targets in these tests depend on time alone.
    /// </summary>
    private static LeaderboardBotConfig Group(int step) => new() { _type = BotType.Calm, _amount = 9, _target = new RangeInt(100, 100), _step = step };

    private static LeaderboardConfig Board(int size) => new()
    {
        _size = size,
        _botsSettings = new LeaderboardBotsSettings { _bots = [Group(10)] },
    };

    /// <summary>
    /// Gives "me" 0 points and the others 10 each. Users holds entries for the others only, none
    /// for "me".
    /// </summary>
    private static Leaderboard Real(Owner owner, params string[] others)
    {
        var board = new Board { ["me"] = 0 };
        foreach (var id in others)
            board[id] = 10;
        return new Leaderboard { ID = "x", Data = new() { ["board"] = board }, Users = others.ToDictionary(id => id, _ => new User()), Player = owner.PlayerID };
    }

    private sealed class Owner : ILeaderboardOwner
    {
        public LeaderboardConfig? Config { get; init; }

        public string? Campaign => "race";

        public string PlayerID => "me";

        public long ActivateTimestamp { get; init; }

        public IEnumerable<string> Boards => ["board"];

        public long RemainingDuration => Duration;

        public long Duration { get; init; } = 1000;

        /// <summary>
        /// Settable, so that one owner can be moved on in time between two calls of Process.
        /// </summary>
        public long Countdown { get; set; }

        public Leaderboard? Leaderboard => null;

        public ILeaderboardSettings LeaderboardSettings => new LeaderboardSettings();

        public ILeaderboardConfig? GetConfig(string board) => Config;

        public ILeaderboardReward? GetReward(string board, int place) => null;

        public int GetPlayerVisualPlace(string board) => 0;

        public int GetPlayerVisualScore(string board) => 0;

        public int GetPlayerActualPlace(string board) => 0;

        public int GetPlayerActualScore(string board) => 0;
    }
}
