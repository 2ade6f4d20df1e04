namespace Game.Purchasing;

internal sealed class PurchaseAccessPolicySettings : RemoteConfigSettings<PurchaseAccessPolicyConfig>
{
    internal enum AccessMode
    {
        /// <summary>Allowed for every audience but puzzle play.</summary>
        Default,
        ForceEnabled,
        ForceDisabled,
    }

    public override string Key => "PurchaseAccessPolicy";
}
