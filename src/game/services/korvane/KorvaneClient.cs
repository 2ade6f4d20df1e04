using Core.Tolmund;
using Newtonsoft.Json;

namespace Core.Korvane;

/// <summary>The requests of the manifest service, and the two developer choices that shape them.</summary>
internal sealed class KorvaneClient(
    ServerConfig serverConfig, IProfileManager profileManager, PlayerKey playerKey, IAutomationEnvironment? automation = null)
{
    public const string ENVIRONMENT = "System.Korvane.Environment";
    public const string TIMEWARP = "System.Korvane.Timewarp";
    public const string Production = "production";

    // Each attempt gives up after this long. No manifest is asked for while one is on its way, so an answer that never
    // came would keep every campaign that starts later out of the run.
    private const int RequestTimeoutSeconds = 30;

    private static readonly JsonSerializerSettings Writing = new(Json.SETTINGS) { TypeNameHandling = TypeNameHandling.None };

    public bool HasServer => serverConfig.Has(Server.Korvane);

    public string EnvironmentsAddress => serverConfig.Get(Server.Korvane) + "/environments";

    public string Environment
    {
        get
        {
            if (!Constants.Admin)
                return Production;

            var name = Preferences.GetString(ENVIRONMENT, automation?.GetString(AutomationParameters.KORVANE_ENVIRONMENT) ?? "");
            return name != "" ? name : Constants.Debug ? "develop" : "staging";
        }
        set => Preferences.SetString(ENVIRONMENT, value);
    }

    /// <summary>Whether the server is to go by this device's clock, the developer's offset included.</summary>
    public bool UsesClientTime
    {
        get => Constants.Admin && Preferences.GetString(TIMEWARP, bool.TrueString) == bool.TrueString;
        set => Preferences.SetString(TIMEWARP, value.ToString());
    }

    private (string, object?)[] TimeFields =>
        [("timestamp", TimeMachine.NowUnixSeconds()), ("useClientTimeAsServer", UsesClientTime ? "true" : "false")];

    public Task<Response> GetManifest() => PostPlayer("/manifest");

    public Task<Response> AcknowledgeCampaign(string id) => Post("/acknowledge", [("campaign", id), .. TimeFields]);

    public Task<Response> AcknowledgeABTest(string id) => Post("/abtest/acknowledge", [("ab_test", id)]);

    public Task<Response> CleanupCampaigns() => Post("/cleanup", []);

    public Task<Response> CleanupABTests() => Post("/abtest/cleanup", []);

    public Task<Response> GetEnvironments() => new Request(EnvironmentsAddress).Timeout(RequestTimeoutSeconds).Execute();

    public Task<Response> CollectABTests() => Post("/abtest/collect", TimeFields);

    public Task<Response> Enforce(string id, string cohort) =>
        Post("/abtest/enforce", [("ab_test", id), ("cohort", cohort), .. TimeFields]);

    public Task<Response> InspectCampaigns() => PostPlayer("/inspect");

    public Task<Response> InspectABTests() => PostPlayer("/abtest/inspect");

    private Task<Response> PostPlayer(string path)
    {
        var parameters = new OrderedDictionary<string, object?>();
        foreach (var (key, value) in profileManager.Parameters)
            parameters[key] = value;
        return Post(path, [("platform", Device.Platform), ("version", Device.Version), .. TimeFields, ("parameters", parameters)]);
    }

    // Every call but the list of environments is about the player, and comes signed by their device.
    private async Task<Response> Post(string path, (string Key, object? Value)[] fields)
    {
        var body = new OrderedDictionary<string, object?> { ["user_id"] = profileManager.UserID };
        foreach (var (key, value) in fields)
            body[key] = value;

        var request = new Request($"{serverConfig.Get(Server.Korvane)}{path}?environment={Uri.EscapeDataString(Environment)}")
            .Method("POST")
            .ContentType("application/json")
            .Data(Json.Serialize(body, Formatting.None, Writing))
            .Timeout(RequestTimeoutSeconds);
        return await (await playerKey.Sign(request)).Execute();
    }
}
