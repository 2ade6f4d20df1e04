using System.Net;
using Newtonsoft.Json.Linq;

namespace Gemlace.Platform;

/// <summary>
/// Where the sign-in stand-ins sign in: the local server plays each network, makes an account the first time its secret
/// signs in, and gives every sign-in a token, which the game's services then take as proof of the account.
/// </summary>
internal static class SignInServer
{
    private const int TimeoutSeconds = 30;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
    {
        Timeout = TimeSpan.FromSeconds(TimeoutSeconds),
    };

    /// <summary>A secret for a new account, which the stand-in keeps as a player keeps a password.</summary>
    public static string NewSecret() => Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));

    /// <summary>Call it on the loop. Answers a new token for the account, or null if the network is out of reach or refuses.</summary>
    public static async Task<string?> SignIn(string network, string account, string secret)
    {
        var address = LocalServer.Resolve(new Uri($"http://signin.{LocalServer.Domain}/signin/{network}/token"));
        var token = await Background.Run(async () =>
        {
            try
            {
                using var form = new FormUrlEncodedContent([new("account", account), new("secret", secret)]);
#pragma warning disable RS0030
                using var answer = await Http.PostAsync(await address.ConfigureAwait(false), form).ConfigureAwait(false);
                var text = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
#pragma warning restore RS0030
                return answer.StatusCode == HttpStatusCode.OK ? (string?)JObject.Parse(text)["token"] : $"!{(int)answer.StatusCode} {text}";
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or Newtonsoft.Json.JsonException)
            {
                return $"!{exception.Message}";
            }
        });

        if (token is ['!', .. var why])
        {
            Log.Warning($"[Platform] The {network} sign-in got no token: {why}");
            return null;
        }

        return token;
    }
}
