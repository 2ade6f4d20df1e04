namespace Core.Items;

internal sealed class RechargeableEvent(string type, RechargedPack pack) : Event(type)
{
    /// <summary>A change of capacity or interval has begun or run out.</summary>
    public const string MODIFIED = "RechargeableEvent.MODIFIED";

    public RechargedPack Pack => pack;
}
