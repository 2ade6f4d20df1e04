namespace Core;

/// <summary>Tells authors that a field of whole seconds is a duration. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TimeFormatAttribute(TimeFormat format, string separator) : Attribute
{
    public TimeFormat Format { get; } = format;

    public string Separator { get; } = separator;
}
