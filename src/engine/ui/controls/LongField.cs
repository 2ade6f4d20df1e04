namespace Gemlace.Engine;

/// <summary>A field for a whole number too large for an int.</summary>
public sealed class LongField : NumberField<long>;
