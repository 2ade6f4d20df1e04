namespace Game.PrivacyPolicy;

/// <summary>A notice that the privacy policy has changed.</summary>
[ECSupertype("ExtendedPrivacyPolicy")]
internal sealed class ExtendedPrivacyPolicyConfig : ECConfig
{
    public string PrivacyPolicyUrl { get; init; } = "";

    public PrefabReference? WindowPrefab { get; init; }

    public bool ShowCloseButton { get; init; }

    /// <summary>Whoever installs from then on has only ever known the new policy. The default is 2026-04-01 UTC.</summary>
    public int InstallCutoffUnixTimestamp { get; init; } = 1775001600;

    public override Type ProfileType => typeof(ExtendedPrivacyPolicyProfile);

    public override Type RecordType => typeof(ExtendedPrivacyPolicyRecord);

    public override Type ModelType => typeof(ExtendedPrivacyPolicyModel);
}
