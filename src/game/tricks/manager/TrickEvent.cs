namespace Game.Tricks;

/// <summary>An activation of a trick begins or ends, or the trick has taken effect.</summary>
internal sealed class TrickEvent(string type, ITrickHandler handler) : Event(type)
{
    public const string ACTIVATED = "TrickEvent.ACTIVATED";
    public const string DEACTIVATED = "TrickEvent.DEACTIVATED";
    public const string USED = "TrickEvent.USED";

    public ITrickHandler Handler => handler;
}
