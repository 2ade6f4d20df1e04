namespace Game.ExportedContent;

/// <inheritdoc cref="ContentSettings"/>
internal sealed class LCSettings(IReadOnlyList<LCConfiguration> configurations) : ContentSettings(configurations);
