using Newtonsoft.Json;

namespace Game.Cascades;

/// <summary>A Cascades campaign's saved progress.</summary>
[JsonPolymorph]
internal sealed class LoadableCascadesRecord(string id) : LCRecord(id)
{
    [JsonProperty("Data"), JsonConverter(typeof(JsonConverterPolymorphic<CascadesRecordData>))]
    private CascadesRecordData? _data;

    [JsonProperty("Started")] private bool _started;
    [JsonProperty("VisualScore")] private int _visualScore;
    [JsonProperty("WidgetScore")] private int _widgetScore;
    [JsonProperty("LastAutoOpen")] private long _lastAutoOpen;

    [JsonIgnore]
    public CascadesRecordData? Data
    {
        get => _data;
        set => Set(ref _data, value);
    }

    /// <summary>The player has been through the start window: only then do boards carry pieces.</summary>
    [JsonIgnore]
    public bool Started
    {
        get => _started;
        set => Set(ref _started, value);
    }

    /// <summary>The points last animated on the progress screen; stages beyond them are still to be paid.</summary>
    [JsonIgnore]
    public int VisualScore
    {
        get => _visualScore;
        set => Set(ref _visualScore, value);
    }

    /// <summary>The points the widget last showed.</summary>
    [JsonIgnore]
    public int WidgetScore
    {
        get => _widgetScore;
        set => Set(ref _widgetScore, value);
    }

    /// <summary>Unix seconds of the last time the main window opened by itself.</summary>
    [JsonIgnore]
    public long LastAutoOpen
    {
        get => _lastAutoOpen;
        set => Set(ref _lastAutoOpen, value);
    }
}
