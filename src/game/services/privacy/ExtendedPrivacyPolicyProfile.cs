/*
 * Tells whether any saved record of the notice was shown, whatever its id.
 */
namespace Game.PrivacyPolicy;

[JsonPolymorph]
internal sealed class ExtendedPrivacyPolicyProfile : ECProfile<ExtendedPrivacyPolicyRecord>
{
    public bool HasShownAny() => Records.Exists(record => record.IsShown);
}
