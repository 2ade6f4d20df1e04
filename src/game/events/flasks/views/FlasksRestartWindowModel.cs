namespace Game.Flasks;

/// <summary>The restart window, and what opened it.</summary>
internal sealed class FlasksRestartWindowModel(LoadableFlasksModel eventModel, string source, string template) : WindowModel(template)
{
    public const string Address = "flasks/RestartWindow";

    public LoadableFlasksModel EventModel => eventModel;

    public string Source => source;
}
