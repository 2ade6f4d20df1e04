using Game.Offline;
using Gemlace.Journeys.Services;
using Gemlace.Platform;
using Gemlace.Server;
using Game;

namespace Gemlace.Journeys.Device;

public sealed class OfflineBlockerJourneys
{
    [Fact]
    public void AnEmulatedOutageHoldsTheGameUntilTheConnectionIsBack()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        CheatItems.Of("Offline Game Blocker").Press("Offline Now, Online in 20s");
        game.Sees<OfflineGameBlockerWindow>();
        game.Picture("device/offline-blocker");

        game.Back();
        game.Wait(1);
        Assert.True(game.Shows<OfflineGameBlockerWindow>());
        // Neither Back nor a retry closes the window while the outage lasts.
        game.Click("offline.retry");
        game.Wait(1);
        Assert.True(game.Shows<OfflineGameBlockerWindow>());

        // With the two single seconds above, this comes to about 17 of the outage's 20 seconds, so
        // the window must still stand; the next 10 carry it past the end.
        game.Wait(15);
        Assert.True(game.Shows<OfflineGameBlockerWindow>());
        game.Wait(10);
        game.SeesNo<OfflineGameBlockerWindow>();
        Assert.Contains("Emulated", CheatItems.Of("Offline Game Blocker").OfType<CheatItem.Text>().Single().Value);

        game.Wait(2.5);
        var events = game.Server.Get<TelmarkCollector>().Lines.Where(line => line.Event?.StartsWith("no_internet", StringComparison.Ordinal) == true).ToList();
        // The exact list also proves that Back sent no event of this kind and that the one retry
        // was counted once.
        Assert.Equal(["no_internet_connection_show", "no_internet_connection_retry", "no_internet_connection_close"], events.Select(line => line.Event));
        Assert.Equal("cheat", events[0]["source"]);
        Assert.Equal("timer", events[2]["reason"]);
    }

    [Fact]
    public void APurchaseFailedOfflineOpensTheBlockerOnlyForThoseWhoNeedIt()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var blocker = game.Get<IOfflineGameBlocker>();
        var device = (DeviceStandIn)PlatformServices.Get<IDevice>();
        device.IsNetworkReachable = false;
        Assert.False(blocker.TryShowAlert("bank_purchase"));
        game.Wait(1);
        game.SeesNo<OfflineGameBlockerWindow>();

        // The same alert was refused a moment ago with the network equally down; this stored flag
        // is what lets the blocker open.
        game.Get<IProfileManager>().Get<StorageProfile>().Set("offline_game_blocker", true);
        Assert.True(blocker.TryShowAlert("bank_purchase"));
        game.Sees<OfflineGameBlockerWindow>();
        game.Click("offline.retry");
        game.Wait(1);
        Assert.True(game.Shows<OfflineGameBlockerWindow>());
        device.IsNetworkReachable = true;
        // No click comes between: the window goes by itself once the network is reachable.
        game.SeesNo<OfflineGameBlockerWindow>();
    }
}
