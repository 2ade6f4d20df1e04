using System.Runtime.Serialization;
using Core.Social;
using Gemlace.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Core.Facebook;

/// <summary>The Facebook account linked to the profile. Logging out keeps the id and e-mail of the last one.</summary>
[JsonPolymorph]
internal sealed class FacebookProfile : ProfileRecord, ISocialProfile
{
    private const int NameLength = 50;

    // The Graph host, the user, then the app id and client token that together make an app access token.
    private const string FB_AVATAR_TEMPLATE = "https://graph.facebook.com/{0}/picture?width=128&height=128&type=square&access_token={1}|{2}";

    [JsonProperty("ID")] private string? _id;
    [JsonProperty("FirstName")] private string? _firstName;
    [JsonProperty("LastName")] private string? _lastName;
    [JsonProperty("Email")] private string? _email;
    [JsonProperty("Connected")] private bool _connected;
    [JsonProperty("LimitedLogin")] private bool _limitedLogin;

    public string SocialNetwork => "facebook";

    public string? SocialID => _connected ? _id : null;

    public string? ID => _id;

    public string? SocialToken => PlatformServices.Get<IFacebookSignIn>() is { CurrentProfile: { } account } service && account.Id == SocialID
        ? service.AccessToken
        : null;

    public string? FirstName => _firstName = Cut(_firstName);

    public string? LastName => _lastName = Cut(_lastName);

    public string FullName => $"{FirstName} {LastName}";

    public string? Email => _email;

    public string Avatar => string.Format(System.Globalization.CultureInfo.InvariantCulture, FB_AVATAR_TEMPLATE, _id, FacebookManager.AppID, FacebookManager.Token);

    public bool Connected => _connected;

    public bool LimitedLogin => _limitedLogin;

    public bool IsSupported(string platform) => true;

    public void Connect(string? id, string? firstName, string? lastName, string? email, bool isLimitedLogin)
    {
        (_id, _firstName, _lastName, _email, _limitedLogin, _connected) = (id, firstName, lastName, email, isLimitedLogin, true);
        SetDirty();
    }

    public void Disconnect()
    {
        (_firstName, _lastName, _connected) = (null, null, false);
        SetDirty();
    }

    void ISocialProfile.Reset() => (_id, _firstName, _lastName, _email, _connected) = (null, null, null, null, false);

    private static string? Cut(string? name) => name is { Length: > NameLength } ? name[..NameLength] : name;

    // A value that cannot be read is skipped rather than losing the whole record.
    [OnError]
    internal void OnError(StreamingContext context, ErrorContext error) => error.Handled = true;
}
