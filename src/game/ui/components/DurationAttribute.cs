namespace Core.UI;

internal enum DurationDefine
{
    Seconds,
    Minutes,
    Hours,
    Days,
}

/// <summary>Tells authors the unit of a numeric field. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
internal sealed class DurationAttribute(DurationDefine durationDefine = DurationDefine.Seconds) : Attribute
{
    public DurationDefine DurationDefine => durationDefine;
}
