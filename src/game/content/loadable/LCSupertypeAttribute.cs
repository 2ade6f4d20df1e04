namespace Game.ExportedContent;

/// <inheritdoc cref="ContentSupertypeAttribute"/>
internal sealed class LCSupertypeAttribute(string supertype) : ContentSupertypeAttribute(supertype);
