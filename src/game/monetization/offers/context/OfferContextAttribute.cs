namespace Game.Offers;

/// <summary>Marks a class whose constants are contexts that offers may answer.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class OfferContextAttribute : Attribute;
