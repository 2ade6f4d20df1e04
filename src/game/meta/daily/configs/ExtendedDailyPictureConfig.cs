/*
 * Carries the settings and the weeks that the model registers with the manager, and names the
 * profile, record and model types that go with this kind of campaign.
 */
namespace Game.DailyPicture;

/// <summary>The campaign that delivers the daily picture.</summary>
[ECSupertype("ExtendedDailyPicture")]
internal sealed class ExtendedDailyPictureConfig : ECConfig
{
    public required DailyPictureConfig Config { get; init; }

    public required DailyPictureCatalog Catalog { get; init; }

    public override Type ProfileType => typeof(ExtendedDailyPictureProfile);

    public override Type RecordType => typeof(ExtendedDailyPictureRecord);

    public override Type ModelType => typeof(ExtendedDailyPictureModel);
}
