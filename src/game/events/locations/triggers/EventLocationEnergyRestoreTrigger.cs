using Game.EventEnergy;

namespace Game.EventLocations;

/// <summary>Fires when the event energy window opens because a level of a location could not be paid for.</summary>
internal sealed class EventLocationEnergyRestoreTrigger : Trigger
{
    /// <summary>The source that the level play action gives the window.</summary>
    public const string PlaySource = "play";

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShown(WindowModel model)
    {
        if (model is EventEnergyRestoreWindowModel { Source: PlaySource })
            Fire();
    }
}
