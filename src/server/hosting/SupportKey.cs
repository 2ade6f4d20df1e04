using System.Security.Cryptography;
using System.Text;

namespace Gemlace.Server;

/// <summary>What support's tools, and the developer build's cheats that stand in for them, send to be let through.</summary>
public static class SupportKey
{
    public const string Header = "X-Support-Key";

    /// <summary>Refuses the call with 403 unless it carries <see cref="ServerOptions.SupportKey"/>.</summary>
    public static void Require(Call call, ServerOptions options, string refusal)
    {
        if (call.Header(Header) is not { } key
            || !CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(options.SupportKey)))
            throw new BadHttpRequestException(refusal, StatusCodes.Status403Forbidden);
    }
}
