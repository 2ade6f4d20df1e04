/*
 * Wraps the MuseumConfig as a campaign's content and tells the campaign base which profile, record
 * and model types belong to it.
 */
namespace Game.Museum;

/// <summary>The campaign that delivers the museum.</summary>
[ECSupertype("ExtendedMuseum")]
internal sealed class ExtendedMuseumConfig : ECConfig
{
    public required MuseumConfig Config { get; init; }

    public override Type ProfileType => typeof(ExtendedMuseumProfile);

    public override Type RecordType => typeof(ExtendedMuseumRecord);

    public override Type ModelType => typeof(ExtendedMuseumModel);
}
