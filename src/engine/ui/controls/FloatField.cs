namespace Gemlace.Engine;

/// <summary>A field for a number with a fraction.</summary>
public sealed class FloatField : NumberField<float>;
