using Newtonsoft.Json;

namespace Game.Meta;

[JsonPolymorph]
internal sealed class MetaVariantRecord : ProfileRecord
{
    [JsonProperty("Variant")] private string? _variant;

    /// <summary>The id of the variant that was installed last; empty means the default one.</summary>
    public string? Variant
    {
        get => _variant;
        set => Set(ref _variant, value);
    }
}
