namespace Game.Flasks;

/// <summary>The play screen, over the event and its saved game.</summary>
internal sealed class FlasksMainWindowModel(LoadableFlasksModel eventModel, LoadableFlasksRecord eventRecord, string source, string template)
    : WindowModel(template)
{
    public const string Address = "flasks/MainWindow";

    public LoadableFlasksModel EventModel => eventModel;

    public LoadableFlasksRecord EventRecord => eventRecord;

    public string Source => source;
}
