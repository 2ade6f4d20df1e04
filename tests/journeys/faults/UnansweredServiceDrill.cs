using Core.Korvane;
using Core.Tolmund;
using Gemlace.Journeys.Services;
using Gemlace.Journeys.Store;
using Gemlace.Server;

namespace Gemlace.Journeys.Faults;

/// <summary>
/// The services that the game talks to behind the player's back take a request and never answer it, as a connection
/// lost halfway does: the game gives the request up, tries again, and nothing stays waiting for the lost answer. The
/// frames wait for the transfers, so the time these take is real time.
/// </summary>
public sealed class UnansweredServiceDrill
{
    private const string Snapshots = "/snapshots/api/v2/prefabs";

    // The cloud save, the manifest, the grants, analytics and web checkout.
    private static readonly string[] Held = ["/tolmund/sync", "/korvane/manifest", "/charger/charges", "/telmark", "/aghanim/session"];

    [Fact]
    public void ARequestThatIsNeverAnsweredIsGivenUpAndTriedAgainSoThePurchaseAndEveryServiceGoOn()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();

        // Known from now on, as after a first purchase on the web, so that the purchase's request leaves at the tap.
        game.Finish(Core.Device.GetGoogleAppSetIDAsync());
        game.Buy(StoreSteps.Pouch);
        game.Wait(3);

        var givenUp = new HashSet<string>();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        using (game.Expecting(""))
        using (HoldFirstRequests(game, Held, givenUp))
        {
            // A purchase on the web (it leaves in the frame that records it as pending), a push of the cloud save, a
            // load of the manifest and one of the grants leave together; the next round of analytics follows.
            game.Click("Pay on the web");
            game.Until(() => game.Log.Contains("[Inventory] Persist purchase:"), "the purchase to begin");
            game.Get<TolmundManager>().Load(force: false).Forget();
            game.Get<KorvaneManager>().Load().Forget();
            CheatItems.Of("Develop").Press("Update Charges");
            game.Until(() => game.Host.OpenedUrls.Count > 0 && givenUp.Count == Held.Length, "the payment page to open");
        }

        Assert.Equal(Held.Order(), givenUp.Order());
        Assert.True(waited.Elapsed < TimeSpan.FromMinutes(3), $"The game waited {waited.Elapsed} for answers that never came");

        // The purchase goes on as if nothing had happened.
        game.AnswerPage(game.Host.OpenedUrls[^1]);
        game.Minimise();
        game.CollectAll();
        Assert.Equal(coins + StoreSteps.PouchCoins + StoreSteps.PouchBonus, game.Balance(CommonItems.Coin));

        // And no service is left waiting: each is asked again at the next return to the game.
        var before = Held.Select(Asked).ToList();
        game.Minimise(TimeSpan.FromMinutes(6));
        foreach (var (path, count) in Held.Zip(before).Where(pair => pair.First != "/aghanim/session"))
            game.Until(() => Asked(path) > count, $"{path} to be asked again");

        int Asked(string path) => game.Server.Requests.Count(call => call.Path == path);
    }

    [Fact]
    public void ASnapshotSaveThatIsNeverAnsweredIsGivenUpAndTheDeveloperSavesAgain()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.UntilGalleryIsReady();

        var givenUp = new HashSet<string>();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        using (game.Expecting(""))
        using (HoldFirstRequests(game, [Snapshots], givenUp))
        {
            CheatItems.Of("!Snapshots").Press("Save");
            game.SeesText("saved");
        }

        Assert.Single(givenUp);
        Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), $"The panel waited {waited.Elapsed} for an answer that never came");

        // Once the list is read again, the panel takes the next save.
        game.Until(() => game.Log.Contains("[Snapshots] Snapshot refreshed"), "the list of snapshots");
        CheatItems.Of("!Snapshots").Press("Save");
        game.Until(() => game.Log.Entries.Count(entry => entry.Message.StartsWith("[Snapshots] Saved", StringComparison.Ordinal)) == 2, "the second save");
    }

    /// <summary>
    /// The service under each path takes its first request and answers nothing, for minutes; once the game has given
    /// that one up, the service answers again. The paths given up are noted.
    /// </summary>
    private static IDisposable HoldFirstRequests(Journey game, IReadOnlyList<string> paths, ISet<string> givenUp)
    {
        foreach (var path in paths)
            game.Server.Faults.Set(new Fault.Slow(TimeSpan.FromMinutes(4)), path);
        Log.Written += Note;
        return new Release(() =>
        {
            Log.Written -= Note;
            game.Server.Faults.Clear();
        });

        void Note(LogEntry entry)
        {
            var path = paths.FirstOrDefault(path => entry.Message.EndsWith($"{path}. Request timeout", StringComparison.Ordinal));
            if (path is not null && givenUp.Add(path))
                game.Server.Faults.Set(new Fault.Slow(TimeSpan.Zero), path);
        }
    }

    private sealed class Release(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
