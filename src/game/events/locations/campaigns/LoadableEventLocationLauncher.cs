namespace Game.EventLocations;

/// <summary>Starts the location at its campaign's main start.</summary>
internal sealed class LoadableEventLocationLauncher(AbstractEventLocationController controller) : CampaignLocationLauncher(controller)
{
    protected override long CampaignStart => (Params as ILiveopsEventLocationParams)?.StartTimestamp ?? TimeMachine.NowUnixSeconds(true);
}
