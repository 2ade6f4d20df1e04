namespace Module.Game.EventsHub;

internal sealed class EventsHubWindowModel() : WindowModel(Address), IMetaPageModel
{
    public const string Address = "Assets/ModuleAssets/Game/EventsHub/EventsHubWindow.prefab";

    /// <summary>The event to open as soon as the window has shown.</summary>
    public IEventHubItem? ItemToDisplay { get; set; }

    /// <summary>The window has built its list.</summary>
    public bool Initialized { get; set; }
}
