namespace Game.ExportedContent;

/// <inheritdoc cref="ContentSupertypeAttribute"/>
internal sealed class ECSupertypeAttribute(string supertype) : ContentSupertypeAttribute(supertype);
