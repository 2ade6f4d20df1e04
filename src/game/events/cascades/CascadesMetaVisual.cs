using Newtonsoft.Json;

namespace Game.Cascades;

/// <summary>The event's windows and widget, the state it shows itself in, and how often it opens by itself.</summary>
internal sealed class CascadesMetaVisual
{
    [JsonProperty("Widget")] private AssetReference _widget = null!;
    [JsonProperty("Main")] private AssetReference _main = null!;
    [JsonProperty("Start")] private AssetReference _start = null!;
    [JsonProperty("WidgetRoot")] private string _widgetRoot = "";
    [JsonProperty("DisplayState")] private string _displayState = "";
    [JsonProperty("AutoOpenDelay")] private long _autoOpenDelay = 86400;

    public AssetReference Widget => _widget;

    public AssetReference Main => _main;

    public AssetReference Start => _start;

    public string WidgetRoot => _widgetRoot;

    /// <summary>The class name of the state in which the event introduces itself, opens by itself and checks its end.</summary>
    public string DisplayState => _displayState;

    /// <summary>The least seconds between two openings of the main window by itself; 0 never opens it.</summary>
    public long AutoOpenDelay => _autoOpenDelay;
}
