namespace Core;

/// <summary>One registration: a handler method, its object, and the id of the container that registered it.</summary>
public readonly record struct EventHandler(object Target, string Context, HandleMethodInfo MethodInfo)
{
    // Targets go by identity: two records of equal content are still two listeners.
    public bool Equals(EventHandler other) =>
        ReferenceEquals(Target, other.Target) && Context == other.Context && MethodInfo == other.MethodInfo;

    public override int GetHashCode() =>
        HashCode.Combine(ReferenceEqualityComparer.Instance.GetHashCode(Target), Context, MethodInfo);
}
