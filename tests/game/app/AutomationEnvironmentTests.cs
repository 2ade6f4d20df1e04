/*
 * Checks how automation parameters are read from Args.json, converted to the type asked for and
 * merged over repeated Initialize calls.
 */
namespace Game.Tests;

public sealed class AutomationEnvironmentTests
{
    [Fact]
    public void ParametersAreReadByTypeAndNeverReplaced()
    {
        using var run = Run.Begin();
        var server = Assets.Single<ServerConfig>();
        var environment = new AutomationEnvironment([new AutomationEnvironmentParameterizerJson()], server);
        Persistence.Save("Args.json", """{ "environment": "staging", "no_ads": true, "one": 1, "padded": " 42 ", "comma": "4,2" }""");
        environment.Initialize();
        // Adds new but cannot turn no_ads to false, since a value once read is kept; padded also
        // stays although it is absent here.
        Persistence.Save("Args.json", """{ "no_ads": false, "new": "name" }""");
        environment.Initialize();

        Assert.Equal(ServerEnvironment.Staging, server.Environment);
        Assert.True(environment.GetBool(AutomationParameters.NO_ADS));
        Assert.False(environment.GetBool("one"));
        // Spaces around a number are ignored, while 4,2 is no integer and yields the given
        // fallback of -1.
        Assert.Equal((42, -1), (environment.GetInt("padded"), environment.GetInt("comma", -1)));
        Assert.Equal("name", environment.GetString("new"));
    }
}
