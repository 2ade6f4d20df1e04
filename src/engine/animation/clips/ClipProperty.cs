namespace Gemlace.Engine;

/// <summary>A number that clips can drive. Clips that name the same target and name drive the same one.</summary>
/// <param name="Get">Reads the rest value; without it the property is never put back.</param>
/// <param name="IsOffset">The clip's values are added to the rest value instead of replacing it.</param>
public sealed record ClipProperty(object Target, string Name, Func<float>? Get, Action<float> Set, bool IsOffset = false)
{
    public bool Equals(ClipProperty? other) => other is not null && Target == other.Target && Name == other.Name;

    public override int GetHashCode() => HashCode.Combine(Target, Name);
}
