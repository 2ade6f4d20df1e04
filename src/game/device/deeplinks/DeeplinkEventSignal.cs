namespace Game.Deeplinks;

internal static class DeeplinkEventSignal
{
    /// <summary>A link, or the lack of one, has been handled.</summary>
    public const string PROCESSED = "DeeplinkEventSignal.PROCESSED";
}
