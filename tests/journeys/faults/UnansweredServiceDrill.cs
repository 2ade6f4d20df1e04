using Core.Korvane;
using Core.Tolmund;
using Gemlace.Journeys.Services;
using Gemlace.Journeys.Store;
using Gemlace.Server;

namespace Gemlace.Journeys.Faults;

/// <summary>
/// The services that the game talks to behind the player's back take a request and never answer it, as a connection
/// lost halfway does: the game gives the request up, tries again, and nothing stays waiting for the lost answer.
/// </summary>
public sealed class UnansweredServiceDrill
{
    // The cloud save, the manifest, the grants, analytics and web checkout.
    private static readonly string[] Held = ["/tolmund/sync", "/korvane/manifest", "/charger/charges", "/telmark", "/aghanim/session"];

    [Fact]
    public void ARequestThatIsNeverAnsweredIsGivenUpAndTriedAgainSoThePurchaseAndEveryServiceGoOn()
    {
        using var game = Journey.Launch(StoreSteps.WebShopper);
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();

        // Known from now on, as after a first purchase on the web, so that the purchase's request leaves at the tap.
        game.Finish(Device.GetGoogleAppSetIDAsync());
        game.Buy(StoreSteps.Pouch);
        game.Wait(3);

        // Each service's first request is never answered; once it has given that one up, the service answers again.
        // The frames wait for the transfers, so the time this takes is real time.
        var givenUp = new HashSet<string>();
        var begun = false;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        using (game.Expecting(""))
        {
            foreach (var path in Held)
                game.Server.Faults.Set(new Fault.Slow(TimeSpan.FromMinutes(4)), path);
            Log.Written += NoteGivenUp;

            // A purchase on the web, a push of the cloud save, a load of the manifest and one of the grants leave
            // together; the next round of analytics follows.
            game.Click("Pay on the web");
            game.Until(() => begun, "the purchase to begin");
            game.Get<TolmundManager>().Load(force: false).Forget();
            game.Get<KorvaneManager>().Load().Forget();
            CheatItems.Of("Develop").Press("Update Charges");
            game.Until(() => game.Host.OpenedUrls.Count > 0 && givenUp.Count == Held.Length, "the payment page to open");
            Log.Written -= NoteGivenUp;
            game.Server.Faults.Clear();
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

        // The purchase's request leaves in the frame that records it as pending; a service answers again once it has
        // given up its first request.
        void NoteGivenUp(LogEntry entry)
        {
            begun |= entry.Message.StartsWith("[Inventory] Persist purchase:", StringComparison.Ordinal);
            var path = Held.FirstOrDefault(path => entry.Message.EndsWith($"{path}. Request timeout", StringComparison.Ordinal));
            if (path is not null && givenUp.Add(path))
                game.Server.Faults.Set(new Fault.Slow(TimeSpan.Zero), path);
        }

        int Asked(string path) => game.Server.Requests.Count(call => call.Path == path);
    }
}
