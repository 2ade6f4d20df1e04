namespace Core.UI;

/// <summary>The parts of a dialog's body.</summary>
internal sealed class DialogFrame : Component
{
    public const float StandardWidth = 1180;

    /// <summary>The room for content in a dialog of the standard width.</summary>
    public const float ContentWidth = 1000;

    public required LocalizationModule Title { get; init; }

    public required KitButton Close { get; init; }

    public required Node Content { get; init; }
}
