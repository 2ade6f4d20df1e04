namespace Gemlace.Server;

/// <summary>
/// Proves that whoever names a social account to the cloud save holds it: each account ("facebookID") comes with the
/// token that its network gave the player's device at sign-in ("facebookToken"), and the cloud save refuses every call
/// that names an account with a token its network never gave it, so that knowing someone's account id is not enough
/// to reach their profile or to link their account to one's own. A link made before accounts had tokens is not proven
/// until its own player pushes it with one; until then nobody else may claim it.
/// </summary>
internal sealed class SocialTokens(Database database, SignInProviders providers)
{
    public const string Suffix = "Token";

    // By link key ("facebookID:77"), the state whose accepted push proved the link.
    private readonly Documents<string> _proven = database.Collection<string>("tolmund.proven");

    /// <summary>Refuses the call with 403 unless each account it names carries a token that its network gave it.</summary>
    /// <param name="accounts">By link key ("facebookID:77"), with the network's name and the account's id.</param>
    /// <param name="linkedState">The state an account leads to, if any.</param>
    /// <param name="owner">The state that the call is proved to come from, if any.</param>
    public void Require(Call call, IEnumerable<(string Key, string Network, string Account)> accounts, Func<string, string?> linkedState, string? owner)
    {
        foreach (var (key, network, account) in accounts)
        {
            if (call[network + Suffix] is not { Length: > 0 } token)
                throw Refused($"The {network} account comes without its token.");
            if (!providers.HasGiven(network, account, token))
                throw Refused($"The {network} account's token is not one that {network} gave it.");
            if (linkedState(key) is { } state && state != owner && _proven.Find(key) != state)
                throw Refused($"The {network} account is linked to another player, who has not shown its token yet.");
        }
    }

    /// <summary>Marks a link as made by a push that came with the account's token.</summary>
    public void Prove(string key, string stateId) => _proven.Put(key, stateId);

    public void Forget(string key) => _proven.Remove(key);

    private static BadHttpRequestException Refused(string why) => new(why, StatusCodes.Status403Forbidden);
}
