namespace Game.EventLocations;

/// <summary>Starts the location at its content's main start.</summary>
internal sealed class ExtendedEventLocationLauncher(AbstractEventLocationController controller) : CampaignLocationLauncher(controller)
{
    protected override long CampaignStart => (Params as ILiveopsEventLocationParams)?.StartTimestamp ?? TimeMachine.NowUnixSeconds(true);
}
