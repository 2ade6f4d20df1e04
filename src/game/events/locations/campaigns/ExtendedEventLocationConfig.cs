/*
 * Ties the content type to its profile, record and model classes, and carries the location that
 * ExtendedEventLocationModel registers with the manager when the content initializes.
 */
namespace Game.EventLocations;

/// <summary>Extended content that brings one event location without an end.</summary>
[ECSupertype(Supertype)]
internal sealed class ExtendedEventLocationConfig : ECConfig
{
    public const string Supertype = "ExtendedEventLocation";

    public required EventLocationConfig LocationConfig { get; init; }

    public override Type ProfileType => typeof(ExtendedEventLocationProfile);

    public override Type RecordType => typeof(ExtendedEventLocationRecord);

    public override Type ModelType => typeof(ExtendedEventLocationModel);
}
