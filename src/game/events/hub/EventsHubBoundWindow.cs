namespace Module.Game.EventsHub;

/// <summary>
/// A window that the events hub opens over itself and that never outlives the hub: when the hub hides, so does this
/// window. Each window answers the hub's hiding with its own handler and lets <see cref="HideWithHub"/> do the work.
/// </summary>
internal abstract class EventsHubBoundWindow<TModel> : Window<TModel>
    where TModel : WindowModel
{
    /// <summary>Starts hiding the window without waiting for it; a window that is not shown is left as it is.</summary>
    protected void HideWithHub()
    {
        if (HasModel)
            Hide().Forget();
    }
}
