using Newtonsoft.Json;

namespace Core.Tolmund;

/// <summary>
/// The secret that this profile's player id was registered with. It travels with the profile, so a device that takes
/// the profile over from the cloud can go on speaking for it.
/// </summary>
[JsonPolymorph]
internal sealed class PlayerKeyProfile : ProfileRecord
{
    [JsonProperty("Id")] private string? _id;
    [JsonProperty("Key")] private string? _key;

    /// <summary>The key of the given id, if it has one.</summary>
    public string? KeyOf(string id) => _id == id ? _key : null;

    public void Set(string id, string key)
    {
        if ((_id, _key) == (id, key))
            return;
        (_id, _key) = (id, key);
        SetDirty();
    }
}
