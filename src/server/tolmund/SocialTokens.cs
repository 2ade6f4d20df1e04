using System.Security.Cryptography;
using System.Text;

namespace Gemlace.Server;

/// <summary>
/// Proves that whoever names a social account to the cloud save holds it: each account ("facebookID") comes with the
/// token that its provider gave the player's device ("facebookToken"). The provider gives an account one token, on
/// every device that signs in to it. The cloud save learns it when the account is first linked, keeps only its hash,
/// and from then on refuses every call that names the account without it, so that knowing someone's account id is not
/// enough to reach their profile.
/// </summary>
internal sealed class SocialTokens(Database database)
{
    public const string Suffix = "Token";

    private const int ShortestToken = 32;

    private readonly Documents<string> _hashes = database.Collection<string>("tolmund.tokens");

    /// <summary>Refuses the call with 403 unless each account it names carries its token.</summary>
    /// <param name="accounts">By link key ("facebookID:77"), with the network's name.</param>
    /// <param name="linkedState">The state an account leads to, if any.</param>
    /// <param name="owner">
    /// The state that the call is proved to come from, if any. An account linked to it before it had a token is taken on
    /// the owner's word, and one linked to another state never is.
    /// </param>
    /// <param name="links">Whether the call links the accounts, which then keep the tokens they came with.</param>
    public void Require(Call call, IEnumerable<(string Key, string Network)> accounts, Func<string, string?> linkedState, string? owner, bool links)
    {
        foreach (var (key, network) in accounts)
        {
            if (call[network + Suffix] is not { Length: >= ShortestToken } token)
                throw Refused($"The {network} account comes without its token.");

            var hash = Hash(token);
            if (_hashes.Find(key) is { } known)
            {
                if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(known), Encoding.UTF8.GetBytes(hash)))
                    throw Refused($"The {network} account's token is not the one its provider gave.");
                continue;
            }

            if (linkedState(key) is { } state && state != owner)
                throw Refused($"The {network} account is linked to another player, who has not shown its token yet.");
            if (links)
                _hashes.Put(key, hash);
        }
    }

    /// <summary>Takes an account's token as its provider gave it.</summary>
    public void Learn(string key, string token) => _hashes.Put(key, Hash(token));

    private static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static BadHttpRequestException Refused(string why) => new(why, StatusCodes.Status403Forbidden);
}
