namespace Game.ExportedContent;

/// <inheritdoc cref="ContentConfiguration"/>
internal sealed class ECConfiguration : ContentConfiguration;
