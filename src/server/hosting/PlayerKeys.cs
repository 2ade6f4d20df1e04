using System.Security.Cryptography;
using System.Text;

namespace Gemlace.Server;

/// <summary>
/// Ties a player's id to the device that owns it. A game makes a secret key for each new id and registers it once; from
/// then on every call about that id must carry <see cref="Header"/>, a keyed hash of the call's method, path, named
/// parameters and body, so that nobody who merely knows an id can read or change what belongs to it.
/// </summary>
public sealed class PlayerKeys(Database database) : IService
{
    public const string Header = "X-Player-Signature";

    private const int KeyLength = 64;

    private readonly Documents<string> _keys = database.Collection<string>("player.keys");

    public void Map(Routes routes) => routes.Under("/tolmund").Post("/states/key", Register);

    /// <summary>Refuses the call with 403 unless it is signed with the key registered for the id.</summary>
    public void Require(Call call, string playerId)
    {
        if (_keys.Find(playerId) is not { } key || call.Header(Header) is not { } signature || !Matches(signature, Sign(key, call)))
            throw new BadHttpRequestException("This call is not signed by the player's device.", StatusCodes.Status403Forbidden);
    }

    /// <summary>
    /// Refuses the call with 403 if a device holds the id and did not sign it. An id that no device holds, one that has
    /// not registered yet or whose save was deleted, is no one's: whoever asks first may register a key for it anyway,
    /// so a call about it is taken as it comes.
    /// </summary>
    public void RequireIfHeld(Call call, string playerId)
    {
        if (_keys.Find(playerId) is not null)
            Require(call, playerId);
    }

    /// <summary>Lets the id go, once its player has had everything of it deleted, so that it can start afresh.</summary>
    public void Release(string playerId) => _keys.Remove(playerId);

    /// <summary>What a device sends: the hex of HMAC-SHA256 over the call's text with its key.</summary>
    public static string Sign(string key, Call call) => Sign(key, call.Method, call.Path, call.Parameters, call.Body);

    public static string Sign(string key, string method, string path, IEnumerable<(string Name, string Value)> parameters, string body)
    {
        // Each name and value is escaped, so that no split of the same characters into other pairs signs alike.
        var pairs = string.Join('&', parameters.Select(pair => $"{Uri.EscapeDataString(pair.Name)}={Uri.EscapeDataString(pair.Value)}"));
        var text = $"{method} {path}\n{pairs}\n{body}";
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));
    }

    // The first key for an id wins. The same key may be registered again, since a device whose reply was lost asks twice.
    private IResult Register(Call call)
    {
        call.RequireSignature();
        var (id, key) = (call.Require("stateID"), call.Require("key"));
        if (key.Length != KeyLength || !key.All(Uri.IsHexDigit))
            throw new BadHttpRequestException("A key is 64 hexadecimal digits.");

        if (_keys.Find(id) is { } known)
            return Matches(known, key) ? Results.Ok() : Results.StatusCode(StatusCodes.Status403Forbidden);

        _keys.Put(id, key);
        return Results.Ok();
    }

    private static bool Matches(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
