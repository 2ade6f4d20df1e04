/*
 * Reads the mode that IsAllowed switches on; absent from the JSON, it stays Default, the enum's
 * zero.
 */
using Newtonsoft.Json;

namespace Game.Purchasing;

[JsonPolymorph]
internal sealed class PurchaseAccessPolicyConfig : RemoteConfig<PurchaseAccessPolicyConfig>
{
    [JsonProperty("Mode")]
    public PurchaseAccessPolicySettings.AccessMode Mode { get; private set; }
}
