using Newtonsoft.Json;

namespace Core;

/// <summary>
/// A configuration known by the digest of its own JSON. One loaded from an asset works its digest out when first asked;
/// one read from JSON keeps the digest it came with.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class HashObject : IAfterLoad
{
    [JsonProperty("Hash")] private string? _hash;
    private bool _outdated;

    public string? Hash
    {
        get
        {
            if (_outdated)
                Recompute();
            return _hash;
        }
    }

    /// <summary>For a tool that is about to write the object into an asset.</summary>
    public void OnBeforeSave()
    {
        Recompute();
        OnSerialize();
    }

    public void OnAfterLoad()
    {
        _outdated = true;
        OnDeserialize();
    }

    protected virtual void OnSerialize() { }

    protected virtual void OnDeserialize() { }

    private void Recompute()
    {
        _outdated = false;

        // Emptied first, so that the digest depends on the other members only.
        _hash = "";
        _hash = Core.Hash.Compute(Json.Serialize(this));
    }
}
