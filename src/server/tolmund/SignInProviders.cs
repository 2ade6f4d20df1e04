using System.Security.Cryptography;
using System.Text;

namespace Gemlace.Server;

/// <summary>
/// What the social networks' sign-in stands on: an account of a network is made by the first device that signs in to it
/// with its secret, and every sign-in with that secret is given a new token, which the game shows the cloud save as proof
/// of the account. Only the hashes of secrets and tokens are kept, and an account's latest few tokens stay good, one for
/// each device that signed in lately.
/// </summary>
public sealed class SignInProviders(Database database) : IService
{
    /// <summary>Tokens that stay good for an account at once; the oldest lapses when another sign-in is given one.</summary>
    public const int TokensPerAccount = 8;

    private const int SecretLength = 64;
    private const int LongestName = 32;
    private const int LongestAccount = 128;

    private readonly Documents<Account> _accounts = database.Collection<Account>("signin.accounts");

    public void Map(Routes routes) => routes.Under("/signin").Post("/{network}/token", SignIn);

    /// <summary>Whether the network gave this token to the account, and it has not lapsed.</summary>
    public bool HasGiven(string network, string account, string token) =>
        _accounts.Find(Key(network, account)) is { } known && known.TokenHashes.Exists(hash => Matches(hash, Hash(token)));

    /// <summary>Takes a token as given to the account at a sign-in, making the account if it is new.</summary>
    public void Give(string network, string account, string token)
    {
        var known = _accounts.Find(Key(network, account)) ?? new Account(Hash(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32))), []);
        _accounts.Put(Key(network, account), known with { TokenHashes = [.. known.TokenHashes.TakeLast(TokensPerAccount - 1), Hash(token)] });
    }

    private IResult SignIn(Call call)
    {
        var network = call.Require("network");
        var (account, secret) = (call.Require("account"), call.Require("secret"));
        if (network.Length > LongestName || !network.All(char.IsAsciiLetterLower))
            throw new BadHttpRequestException("A network's name is lower-case letters.");
        if (account.Length > LongestAccount || !account.All(char.IsAsciiLetterOrDigit))
            throw new BadHttpRequestException($"\"account\" is up to {LongestAccount} letters and digits.");
        if (secret.Length != SecretLength || !secret.All(Uri.IsHexDigit))
            throw new BadHttpRequestException($"\"secret\" is {SecretLength} hexadecimal digits.");

        // The first sign-in makes the account; from then on only its secret signs in to it.
        var known = _accounts.Find(Key(network, account));
        if (known is null)
            _accounts.Put(Key(network, account), new Account(Hash(secret), []));
        else if (!Matches(known.SecretHash, Hash(secret)))
            throw new BadHttpRequestException("The account's secret is wrong.", StatusCodes.Status403Forbidden);

        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        Give(network, account, token);
        return ServerJson.Reply(new { Token = token });
    }

    private static string Key(string network, string account) => $"{network}:{account}";

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static bool Matches(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    private sealed record Account(string SecretHash, List<string> TokenHashes);
}
