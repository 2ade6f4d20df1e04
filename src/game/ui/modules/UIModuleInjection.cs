namespace Core.UI;

/// <summary>Equal to any injection with the same four values, whatever a derived class adds.</summary>
internal class UIModuleInjection(object key, string rootID, string instanceID, int order) : IUIModuleInjection
{
    public object Key => key;

    public string RootID => rootID;

    public string InstanceID => instanceID;

    public int Order => order;

    public override bool Equals(object? obj) =>
        obj is UIModuleInjection other
        && Equals(Key, other.Key)
        && (RootID, InstanceID, Order) == (other.RootID, other.InstanceID, other.Order);

    public override int GetHashCode() => HashCode.Combine(RootID, InstanceID, Order);
}
