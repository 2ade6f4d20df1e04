namespace Game.ExportedContent;

/// <inheritdoc cref="ContentSettings"/>
internal sealed class ECSettings(IReadOnlyList<ECConfiguration> configurations) : ContentSettings(configurations);
