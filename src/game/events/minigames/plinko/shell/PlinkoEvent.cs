namespace Game.MiniGames.Plinko;

internal sealed class PlinkoEvent(string type, PlinkoModel model) : Event(type)
{
    public const string INSTANCED = "PlinkoEvent.INSTANCED";
    public const string ACTIVATED = "PlinkoEvent.ACTIVATED";
    public const string COMPLETED = "PlinkoEvent.COMPLETED";
    public const string CONCLUDED = "PlinkoEvent.CONCLUDED";
    public const string DESTROYED = "PlinkoEvent.DESTROYED";

    /// <summary>Asks the windows and the hub's row to draw again.</summary>
    public const string REFRESH = "PlinkoEvent.REFRESH";

    /// <summary>The main window has opened, and the rules have been read the first time.</summary>
    public const string OPENED = "PlinkoEvent.OPENED";

    /// <summary>The row's badge has come or gone.</summary>
    public const string NOTIFY = "PlinkoEvent.NOTIFY";

    /// <summary>A new loop has begun, and the board starts afresh.</summary>
    public const string RESET_FIELD = "PlinkoEvent.RESET_FIELD";

    public PlinkoModel Model => model;
}
