namespace Game.DressUp;

/// <summary>An event of extended content, which never ends by time.</summary>
[JsonPolymorph]
internal sealed class ExtendedDressUpEventTiming : DressUpEventTiming
{
    public override Type TimerType => typeof(ExtendedDressUpEventTimer);
}
