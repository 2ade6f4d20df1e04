namespace Game.Museum;

/// <summary>A campaign that adds one room to the museum.</summary>
[ECSupertype("ExtendedMuseumRoom")]
internal sealed class ExtendedMuseumRoomConfig : ECConfig
{
    public required RoomConfig Config { get; init; }

    public override Type ProfileType => typeof(ExtendedMuseumRoomProfile);

    public override Type RecordType => typeof(ExtendedMuseumRoomRecord);

    public override Type ModelType => typeof(ExtendedMuseumRoomModel);
}
