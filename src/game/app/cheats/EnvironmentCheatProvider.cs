/*
 * Offers buttons that set or unset the server environment, under a title showing the current one.
 * Without a ServerConfig there is no list at all.
 */
namespace Core.Cheats;

/// <summary>Switches between the production and the staging servers.</summary>
internal sealed class EnvironmentCheatProvider(ServerConfig? serverConfig = null) : ICheatProvider
{
    public int Priority => int.MaxValue;

    public IEnumerable<CheatList> Cheats => serverConfig is null ? [] : [new CheatList("Debug", [Switches(serverConfig)])];

    private static CheatItem.GroupH Switches(ServerConfig config)
    {
        var group = new CheatItem.GroupH { Title = $"!{config.Environment}" };
        Add("Production", () => config.Set(ServerEnvironment.Production, true));
        Add("Staging", () => config.Set(ServerEnvironment.Staging, true));
        Add("Unset", config.Unset);
        return group;

        // The change runs first, because the title is then read back from the config, which also
        // covers Unset.
        void Add(string label, Action change) => group.Cheats.Add(new CheatItem.Button(label, () =>
        {
            change();
            group.Title = $"!{config.Environment}";
        }));
    }
}
