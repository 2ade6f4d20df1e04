using Game.EventLocation;
using Game.Trophies;

namespace Module.Game.EventsHub;

/// <summary>
/// The screen of an event that the hub opens over itself. It never outlives the hub, and it makes way for the trophy
/// room, which is opened from an event's screen and must not stand under it.
/// </summary>
internal abstract class EventsHubEventWindow<TModel> : EventsHubBoundWindow<TModel>
    where TModel : WindowModel
{
    [EventHandler(EventsHubEvent.HIDDEN)]
    private void HideCompletely() => HideWithHub();

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShow(WindowEvent shown)
    {
        if (HasModel && shown.Model is TrophyRoomWindowModel)
            Hide().Forget();
    }
}
