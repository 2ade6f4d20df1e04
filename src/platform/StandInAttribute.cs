namespace Gemlace.Platform;

/// <summary>Names the class that plays a contract's part on the desktop. It needs a constructor without arguments.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class StandInAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
