/*
 * Saves whether the notice was shown; MarkShown can only raise the flag.
 */
using Newtonsoft.Json;

namespace Game.PrivacyPolicy;

[JsonPolymorph]
internal sealed class ExtendedPrivacyPolicyRecord(string id) : ECRecord(id)
{
    [JsonProperty("IsShown")] private bool _isShown;

    public bool IsShown => _isShown;

    public void MarkShown() => Set(ref _isShown, true);
}
