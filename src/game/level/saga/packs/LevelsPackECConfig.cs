/*
 * Ties a level-pack campaign to its profile, record and model types, and carries the pack that the
 * model registers.
 */
namespace Game.SagaLevels;

/// <summary>The campaign that delivers one level pack.</summary>
[ECSupertype("LevelsPack")]
internal sealed class LevelsPackECConfig : ECConfig
{
    public required ExtendedGalleryLevelsConfig LevelsConfig { get; init; }

    public override Type ProfileType => typeof(LevelsPackProfile);

    public override Type RecordType => typeof(LevelsPackRecord);

    public override Type ModelType => typeof(LevelsPackECModel);
}
