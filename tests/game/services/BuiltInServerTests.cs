/*
 * Runs the game's wiring against a real server, first the one that the wiring brings up itself,
 * then one that the test starts with a clock of its own. In the second test both sides hang on one
 * virtual clock, but the server reads its true time, so changing the date parts them. Loop.Finish
 * drives each request to its end.
 */
using Gemlace.Desktop;

namespace Game.Tests;

public sealed class BuiltInServerTests
{
    [Fact]
    public void ItServesARequestMadeBeforeItIsUpAndKeepsItsStateOutsideTheDataFolder()
    {
        var options = new RunOptions();
        using (new GameWiring(options))
        {
            var page = Loop.Finish(new Request(Assets.Single<StoreConfig>().GetStoreURL()).Execute());

            Assert.Contains("<h1>Gemlace</h1>", page.Text);
            Assert.Empty(Directory.GetFiles(Application.DataPath, "*.db", SearchOption.AllDirectories));
            Assert.Single(Directory.GetFiles(options.StorageRoot, "*.db", SearchOption.AllDirectories));
        }

        // Stands after the using block, so that the wiring is disposed before its files are
        // deleted.
        Directory.Delete(options.StorageRoot, recursive: true);
    }

    [Fact]
    public void ACallSignedByAWrongCalendarGoesAgainByTheServersClockAndIsTakenOnce()
    {
        var clock = new VirtualClock();
        var options = new RunOptions { Clock = clock };
        // The server keeps the true date; the player will set the machine's calendar three days back.
        var server = Gemlace.Server.GameServer.StartAsync(new Gemlace.Server.ServerOptions { Clock = new TrueDate(clock) }).Result;
        using (new GameWiring(options, server.Address))
        {
            var tolmund = Assets.Single<ServerConfig>().Get(Core.Tolmund.Server.Tolmund);
            var key = new string('5', 64);
            // The key is stored while both sides still agree on the date, so only the searches
            // below are signed by the wrong calendar.
            Assert.True(Loop.Finish(new Request(tolmund + "/states/key").Method("POST").Parameter("stateID", "ann").Parameter("key", key).Sign().Execute()).IsSuccess);
            var log = new LogRecorder();

            clock.ChangeDate(TimeSpan.FromDays(-3));
            // Select is lazy; ToList makes both calls run here, one after the other.
            var answers = Enumerable.Range(0, 2).Select(_ => Loop.Finish(new Request(tolmund + "/states/search/ids")
                .Parameter("stateID", "ann").Parameter("vendorID", "phone").Sign().SignedBy(key).Reattempts(1).Execute())).ToList();

            Assert.All(answers, answer => Assert.Equal((true, 200), (answer.IsSuccess, answer.StatusCode)));
            Assert.Empty(log.Errors);
        }

        server.DisposeAsync().AsTask().Wait();
        Directory.Delete(options.StorageRoot, recursive: true);
    }

    private sealed class TrueDate(VirtualClock clock) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(clock.TrueUtcNow.Ticks, TimeSpan.Zero);
    }
}
