namespace Game.Cascades;

/// <summary>The main window: the stage that held the points when it was asked for, and what asked.</summary>
internal sealed class CascadesMainWindowModel(LoadableCascadesModel cascadesModel, int activeStage, string source, string template)
    : WindowModel(template)
{
    public const string Address = "cascades/MainWindow";

    public LoadableCascadesModel CascadesModel => cascadesModel;

    public int ActiveStage => activeStage;

    public string Source => source;
}
