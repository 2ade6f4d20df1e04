namespace Core;

/// <summary>Tells authors the limits of a range field. Nothing enforces them at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RangeLimitAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;

    public float Max { get; } = max;
}
