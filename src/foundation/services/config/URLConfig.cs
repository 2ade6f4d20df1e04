/*
 * Holds a production and a staging address under one key; whatever is not Staging gets the
 * production one.
 */
namespace Core;

/// <summary>One service's base addresses.</summary>
public sealed class URLConfig
{
    private string _server = "";
    private string _production = "";
    private string _staging = "";

    public string Server => _server;

    public string Get(ServerEnvironment environment) => environment == ServerEnvironment.Staging ? _staging : _production;
}
