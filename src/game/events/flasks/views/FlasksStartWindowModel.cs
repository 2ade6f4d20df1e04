namespace Game.Flasks;

/// <summary>The start window, and what opened it.</summary>
internal sealed class FlasksStartWindowModel(LoadableFlasksModel eventModel, string source, string template) : WindowModel(template)
{
    public const string Address = "flasks/StartWindow";

    public LoadableFlasksModel EventModel => eventModel;

    public string Source => source;
}
