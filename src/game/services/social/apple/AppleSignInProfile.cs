/*
 * Stores the account id and the connected flag separately, since an id can outlive its link.
 * AppleSignInManager changes them through Connect and Disconnect, which mark the record as dirty;
 * other social code reads them through ISocialProfile.
 */
using Core.Social;
using Gemlace.Platform;
using Newtonsoft.Json;

namespace Core.AppleSignIn;

/// <summary>The Apple account linked to the profile. Unlinking keeps the id of the last one.</summary>
[JsonPolymorph]
internal sealed class AppleSignInProfile : ProfileRecord, ISocialProfile
{
    private static readonly string[] SUPPORTED_PLATFORMS = [Device.IOS];

    [JsonProperty("ID")] private string? _id;
    [JsonProperty("Connected")] private bool _connected;

    public string? ID => _id;

    public string SocialNetwork => "apple";

    /// <summary>
    /// After Disconnect, ID still gives "A" but this gives null.
    /// </summary>
    public string? SocialID => _connected ? _id : null;

    /// <summary>
    /// Read from the service each time, and only for a linked account.
    /// </summary>
    public string? SocialToken => SocialID is null ? null : PlatformServices.Get<IAppleSignIn>().Create()?.IdentityToken;

    public string? FirstName => null;

    public string? LastName => null;

    public string? Email => null;

    public bool Connected => _connected;

    public bool IsSupported(string platform) => SUPPORTED_PLATFORMS.Contains(platform);

    public void Connect(string id)
    {
        (_id, _connected) = (id, true);
        SetDirty();
    }

    public void Disconnect()
    {
        _connected = false;
        SetDirty();
    }

    /// <summary>
    /// Goes further than Disconnect by clearing the id too; callable only through the interface.
    /// </summary>
    void ISocialProfile.Reset() => (_id, _connected) = (null, false);
}
