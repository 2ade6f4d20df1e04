/*
 * Selects ExtendedEventLocationTimer, under which the location does not expire.
 */
namespace Game.EventLocations;

internal sealed class ExtendedEventLocationTiming : EventLocationTiming
{
    public override Type TimerType => typeof(ExtendedEventLocationTimer);
}
