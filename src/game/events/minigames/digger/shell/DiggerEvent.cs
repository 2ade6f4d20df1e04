namespace Game.MiniGames.Digger;

internal sealed class DiggerEvent(string type, DiggerModel digger) : Event(type)
{
    public const string INSTANCED = "DiggerEvent.INSTANCED";
    public const string ACTIVATED = "DiggerEvent.ACTIVATED";
    public const string COMPLETED = "DiggerEvent.COMPLETED";
    public const string CONCLUDED = "DiggerEvent.CONCLUDED";
    public const string DESTROYED = "DiggerEvent.DESTROYED";

    /// <summary>Asks the windows and the hub's row to draw again.</summary>
    public const string REFRESH = "DiggerEvent.REFRESH";

    /// <summary>The main window has opened, and the first rules have been read.</summary>
    public const string OPENED = "DiggerEvent.OPENED";

    /// <summary>The row's badge has come or gone.</summary>
    public const string NOTIFY = "DiggerEvent.NOTIFY";

    /// <summary>A bonus was found, before it counts.</summary>
    public const string CELL_BONUS_UNLOCKED = "DiggerEvent.CELL_BONUS_UNLOCKED";

    /// <summary>A gem was found.</summary>
    public const string CELL_UNLOCKED = "DiggerEvent.CELL_UNLOCKED";

    public DiggerModel Digger => digger;
}
