namespace Game.EventLocations;

/// <summary>The parameters of a location that a campaign or extended content brings.</summary>
internal interface ILiveopsEventLocationParams
{
    string Campaign { get; }

    /// <summary>Seconds left; -1 for no end.</summary>
    long Countdown { get; }

    /// <summary>In Unix seconds.</summary>
    long StartTimestamp { get; }
}
