/*
 * Generates a link through the Deeplink cheats, relaunches the game with it, then feeds altered
 * and foreign links to the running game. Outcomes are read from the log, which also gathers
 * earlier entries, so repeated messages are checked by their count.
 */
using Game.Deeplinks;
using Gemlace.Journeys.Services;
using Gemlace.Platform;
using Game;

namespace Gemlace.Journeys.Device;

public sealed class DeeplinkJourneys
{
    [Fact]
    public void TheGeneratedLinkRunsAtLaunchAndForgedOnesAreRefused()
    {
        string? link = null;
        // The lambda captures the variable and not its value: link is null at the first launch and
        // holds the copied link by the relaunch.
        var player = Player.AtLevel(12).AsDeveloper().BeforeLaunch(_ => PlatformServices.Set<IAppLinks>(new AppLinksStandIn { LaunchUrl = link }));
        using var game = Journey.Launch(player);
        CheatItems.Of("Deeplink").Press("Generate DebugDeeplink");
        link = game.Host.Clipboard;
        Assert.StartsWith("vq://in?", link);

        game.Relaunch();
        Assert.True(game.Log.Contains("[Deeplink] Debug Message: 42!"));
        Assert.True(game.Log.Contains("Cold: True"));

        var payload = link["vq://in?".Length..];
        // Only the fifth character changes, to A or, if it is A already, to B, so the forged
        // payload keeps its length yet always differs.
        var forged = payload[..4] + (payload[4] == 'A' ? 'B' : 'A') + payload[5..];
        Execute("vq://in?" + forged);
        Assert.True(game.Log.Contains("[Deeplink] Unable to parse query: ?" + forged));

        // A link may name only a command class, and nothing of another class is made from it.
        Execute(DeeplinkGenerator.Generate("""{"__type":"PlayerProfile","Nickname":"x"}"""));
        Execute(DeeplinkGenerator.Generate("""{"$type":"Game.Deeplinks.DebugDeeplink, Gemlace.Game","Message":"typed"}"""));
        Assert.Equal(2, game.Log.Entries.Count(entry => entry.Message.StartsWith("[Deeplink] Unable to parse json:", StringComparison.Ordinal)));
        Assert.False(game.Log.Contains("Debug Message: typed"));

        Execute("https://gemlace.example/in?" + payload + "&utm_source=mail");
        // Two in all: one from the cold launch, one from this web form of the link, whose extra
        // query parameter does no harm.
        Assert.Equal(2, game.Log.Entries.Count(entry => entry.Message == "[Deeplink] Debug Message: 42!"));
        Execute("vq://out?" + payload);
        Assert.True(game.Log.Contains("[Deeplink] Incorrect scheme and/or route in url: vq://out?"));

        void Execute(string url)
        {
            var items = CheatItems.Of("Deeplink");
            items.OfType<CheatItem.Input>().Single().Execute(url);
            items.Press("Execute");
            game.Step(2);
        }
    }
}
