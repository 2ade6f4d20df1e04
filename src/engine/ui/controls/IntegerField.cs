namespace Gemlace.Engine;

/// <summary>A field for a whole number.</summary>
public sealed class IntegerField : NumberField<int>;
