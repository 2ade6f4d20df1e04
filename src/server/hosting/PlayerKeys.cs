using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Gemlace.Server;

/// <summary>
/// Ties a player's id to the device that owns it. A game makes a secret key for each new id and registers it once; from
/// then on every call about that id must carry <see cref="Header"/>, a keyed hash of the call's method, path, named
/// parameters, time, nonce and body, so that nobody who merely knows an id can read or change what belongs to it. The
/// time and the nonce travel in <see cref="TimeHeader"/> and <see cref="NonceHeader"/>: a call signed more than
/// <see cref="Window"/> from the server's clock is refused, and so is one whose nonce was taken within that window, so
/// that a call overheard once cannot be sent again.
/// </summary>
public sealed class PlayerKeys(Database database, TimeProvider clock) : IService
{
    public const string Header = "X-Player-Signature";

    /// <summary>The Unix seconds at which the device signed the call.</summary>
    public const string TimeHeader = "X-Player-Timestamp";

    /// <summary>Letters and digits that the device draws afresh for each call.</summary>
    public const string NonceHeader = "X-Player-Nonce";

    /// <summary>Every reply carries the server's Unix seconds, so that a device whose calendar is wrong can sign by this one.</summary>
    public const string ServerTimeHeader = "X-Server-Time";

    /// <summary>How far a call's time may lie from the server's, either way.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    /// <summary>Nonces held at once. Far more than the game sends in a window; beyond it, calls wait for old ones to lapse.</summary>
    public const int MostNonces = 100_000;

    private const int KeyLength = 64;
    private const int ShortestNonce = 16;
    private const int LongestNonce = 64;
    private const string NonceCollection = "player.nonces";

    private readonly Documents<string> _keys = database.Collection<string>("player.keys");
    private readonly Documents<string> _nonces = database.Collection<string>(NonceCollection);

    public void Map(Routes routes) => routes.Under("/tolmund").Post("/states/key", Register);

    /// <summary>
    /// Refuses the call with 403 unless it is signed with the key registered for the id, with 401 if it was signed too
    /// long ago or ahead, and with 409 if it was taken already.
    /// </summary>
    public void Require(Call call, string playerId)
    {
        if (call.SignedBy == playerId)
            return;
        if (_keys.Find(playerId) is not { } key || !IsSignedWith(key, call))
            throw new BadHttpRequestException("This call is not signed by the player's device.", StatusCodes.Status403Forbidden);
        Take(call, playerId);
    }

    /// <summary>
    /// Whether the call is signed with this key, such as one that the server was given in its settings. A call that is
    /// is taken once, as by <see cref="Require"/>: one signed too long ago or taken already is refused.
    /// </summary>
    public bool IsSignedBy(Call call, string key)
    {
        if (!IsSignedWith(key, call))
            return false;
        TakeOnce(call.Header(TimeHeader)!, call.Header(NonceHeader)!);
        return true;
    }

    /// <summary>
    /// Refuses the call as <see cref="Require"/> does if a device holds the id. An id that no device holds, one that has
    /// not registered yet or whose save was deleted, is no one's: whoever asks first may register a key for it anyway,
    /// so a call about it is taken as it comes.
    /// </summary>
    public void RequireIfHeld(Call call, string playerId)
    {
        if (_keys.Find(playerId) is not null)
            Require(call, playerId);
    }

    /// <summary>Whether one of these ids is held by the device that signed the call; the call is then taken as by <see cref="Require"/>.</summary>
    public string? SignerAmong(Call call, IEnumerable<string> playerIds)
    {
        foreach (var id in playerIds)
        {
            if (call.SignedBy == id || (_keys.Find(id) is { } key && IsSignedWith(key, call)))
            {
                Take(call, id);
                return id;
            }
        }

        return null;
    }

    /// <summary>Lets the id go, once its player has had everything of it deleted, so that it can start afresh.</summary>
    public void Release(string playerId) => _keys.Remove(playerId);

    /// <summary>What a device sends: the hex of HMAC-SHA256 over the call's text with its key.</summary>
    public static string Sign(string key, string method, string path, IEnumerable<(string Name, string Value)> parameters, string time, string nonce, string body)
    {
        // Each name and value is escaped, so that no split of the same characters into other pairs signs alike.
        var pairs = string.Join('&', parameters.Select(pair => $"{Uri.EscapeDataString(pair.Name)}={Uri.EscapeDataString(pair.Value)}"));
        using var hash = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(key));
        hash.AppendUtf8($"{method} {path}\n{pairs}\n{time}\n{nonce}\n");
        hash.AppendUtf8(body);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static bool IsSignedWith(string key, Call call) =>
        call.Header(Header) is { } signature && call.Header(TimeHeader) is { } time && call.Header(NonceHeader) is { } nonce
        && Matches(signature, Sign(key, call.Method, call.Path, call.Parameters, time, nonce, call.Body));

    private void Take(Call call, string playerId)
    {
        if (call.SignedBy is null)
            TakeOnce(call.Header(TimeHeader)!, call.Header(NonceHeader)!);
        call.SignedBy = playerId;
    }

    // A nonce is kept under its call's time, so that those that lapse go in one sweep. The time is signed, so a call
    // sent again with another time no longer matches its signature.
    private void TakeOnce(string time, string nonce)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        if (!long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) || Math.Abs(seconds - now) > Window.TotalSeconds)
        {
            throw new BadHttpRequestException(
                $"The call was signed at {time}, more than {Window.TotalMinutes} minutes from the server's time, {now}.",
                StatusCodes.Status401Unauthorized);
        }

        if (nonce.Length is < ShortestNonce or > LongestNonce || !nonce.All(char.IsAsciiLetterOrDigit))
            throw new BadHttpRequestException($"\"{NonceHeader}\" is {ShortestNonce} to {LongestNonce} letters and digits.");

        database.Execute("DELETE FROM documents WHERE collection = $1 AND key < $2", NonceCollection, Stamp(now - (long)Window.TotalSeconds));
        var key = $"{Stamp(seconds)}:{nonce}";
        if (_nonces.Find(key) is not null)
            throw new BadHttpRequestException("This call was taken already.", StatusCodes.Status409Conflict);
        if (int.Parse(database.Query("SELECT COUNT(*) FROM documents WHERE collection = $1", NonceCollection)[0], CultureInfo.InvariantCulture) >= MostNonces)
            throw new BadHttpRequestException("Too many calls at once; try again in a few minutes.", StatusCodes.Status429TooManyRequests);
        _nonces.Put(key, nonce);
    }

    private static string Stamp(long seconds) => seconds.ToString("D20", CultureInfo.InvariantCulture);

    // The first key for an id wins. The same key may be registered again, since a device whose reply was lost asks twice.
    private IResult Register(Call call)
    {
        call.RequireSignature();
        var (id, key) = (PlainText.Check(call["stateID"], "stateID", 512), call.Require("key"));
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
