namespace Game.Museum;

/// <summary>A step of a room's tips: from so many completed objects on, the room pays so many tips an hour.</summary>
internal sealed class RoomTipSettings
{
    public int Items { get; set; }

    public int Rate { get; set; }
}
