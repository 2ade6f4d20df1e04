/*
 * Resolves a service key to its address in the current environment. Initialize has to run before
 * the lookups, since it reads the stored choice from Preferences and passes each domain's mirrors
 * to Request. Set and Unset then change the stored choice and the property together.
 */
namespace Core;

/// <summary>The base address of each online service, in the environment that the developer has chosen.</summary>
public sealed class ServerConfig : DataAsset, IInitializable
{
    public const string KEY = "System.Environment";

    private List<URLConfig> _urls = [];
    private List<DomainConfig> _domains = [];

    public ServerEnvironment Environment { get; private set; }

    public void Initialize()
    {
        // Anything but the exact name "Staging", a missing key included, means production.
        var isStaging = Preferences.GetString(KEY) == nameof(ServerEnvironment.Staging);
        Environment = isStaging ? ServerEnvironment.Staging : ServerEnvironment.Production;
        foreach (var domain in _domains)
            Request.Setup(domain.Domain, domain.Mirrors);
    }

    public bool Has(string server) => Get(server) is not null;

    /// <summary>
    /// Null means that no entry has this key; of several, the first counts.
    /// </summary>
    public string? Get(string server) => _urls.Find(url => url.Server == server)?.Get(Environment);

    /// <summary>Without <paramref name="override"/>, an earlier choice stands.</summary>
    public void Set(ServerEnvironment environment, bool @override = true)
    {
        if (!@override && Preferences.HasKey(KEY))
            return;

        Preferences.SetString(KEY, environment.ToString());
        Environment = environment;
    }

    public void Unset()
    {
        Preferences.DeleteKey(KEY);
        Environment = ServerEnvironment.Production;
    }
}
