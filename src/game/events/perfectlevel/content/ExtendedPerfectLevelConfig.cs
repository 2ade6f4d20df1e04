/*
 * Wraps a trial's config as campaign content and names the profile, record and model types that go
 * with it.
 */
using Game.PerfectLevel.Configs;

namespace Game.ExtendedContent.PerfectLevel;

/// <summary>The time trial as a long-running campaign.</summary>
[ECSupertype("ExtendedPerfectLevel")]
internal sealed class ExtendedPerfectLevelConfig : ECConfig
{
    /// <summary>
    /// The campaign model passes this to Register, which refuses a null.
    /// </summary>
    internal PerfectLevelConfig _perfectLevelConfig = null!;

    public PerfectLevelConfig PerfectLevelConfig => _perfectLevelConfig;

    public override Type ProfileType => typeof(ExtendedPerfectLevelProfile);

    public override Type RecordType => typeof(ExtendedPerfectLevelRecord);

    public override Type ModelType => typeof(ExtendedPerfectLevelModel);
}
