/*
 * Checks that lines logged through Telmark reach the server's collector in order, once, and under
 * the user who logged them. Each test launches a game, logs events, lets game time pass with Wait
 * and then reads TelmarkCollector. The first test keeps the server down from launch on and kills
 * the game before the lines can leave; the second changes the user while a request is under way.
 */
using Game;
using Gemlace.Server;
using System.Globalization;

namespace Gemlace.Journeys.Services;

public sealed class AnalyticsJourneys
{
    [Fact]
    public void WithoutAServerTheGameStartsAndItsLinesArriveLaterOldestFirst()
    {
        // The launch hook captures this variable and runs again on KillAndRelaunch, so it must
        // turn false before the relaunch or the server would go down once more.
        var isDown = true;
        using var game = Journey.Launch(Player.New.BeforeLaunch(journey =>
        {
            journey.Expect("Request failed");
            journey.Expect("[Tolmund] Loading failure");
            if (isDown)
                journey.Server.Faults.Set(Fault.Down);
        }));
        game.Sees<CoreHUD>();
        game.Get<Telmark>().LogEvent("offline", new Properties { { "name", "Ann\nevent=forged#os#x#is" }, { "after", 1 } });
        game.Wait(3);
        var collector = game.Server.Get<TelmarkCollector>();
        Assert.Empty(collector.Lines);

        isDown = false;
        game.Server.Faults.Clear();
        game.KillAndRelaunch();
        game.Wait(3);

        // Ids must read 1, 2, 3 and so on in order of arrival, so a lost, repeated or reordered
        // line fails here.
        Assert.Equal(Enumerable.Range(1, collector.Lines.Count), collector.Lines.Select(line => int.Parse(line["telmark_a_id"]!, CultureInfo.InvariantCulture)));
        var offline = Assert.Single(collector.Events("offline"));
        // The newline arrives as a space and two of the three "#" as "_", so the text stays inside
        // the name field and makes no event of its own.
        Assert.Equal(("Ann event=forged_os#x_is", "1", "1"), (offline["name"], offline["after"], offline["session_id"]));
        Assert.Equal("unclosed", Assert.Single(collector.Events("session_close"))["status"]);
    }

    [Fact]
    public void LinesUnderWayWhenTheUserChangesAreDeliveredOnceAndUnderTheOldId()
    {
        using var game = Journey.Launch();
        var telmark = game.Get<Telmark>();
        game.Wait(3);

        // The queue file appears when a line is written, at the latest as its request leaves.
        telmark.LogEvent("under_way");
        game.Until(() => Background.IsBusy && File.ReadAllText(Path.Combine(Persistence.PATH, "Queue.0.txt")) != "", "the request");
        telmark.LogEvent("waiting");
        telmark.Reinit("bob", "1");
        telmark.LogEvent("later");
        game.Wait(5);

        var collector = game.Server.Get<TelmarkCollector>();
        var ann = game.Get<IProfileManager>().UserID;
        string[] events = ["under_way", "waiting", "later"];
        // Events are looked up by name in the array's order, so a line delivered twice would make
        // this list longer than three.
        Assert.Equal([ann, ann, "bob"], events.SelectMany(collector.Events).Select(line => line.UserId));
        Assert.False(Persistence.Exists("Telmark-Backup.json"));
    }
}
