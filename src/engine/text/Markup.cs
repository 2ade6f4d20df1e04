namespace Gemlace.Engine;

/// <summary>What the open tags say about one character.</summary>
internal readonly record struct Markup(Color? Color, float Scale, bool IsBold, bool IsUnderlined, string? Icon)
{
    /// <summary>The id of the link the character belongs to, if any.</summary>
    public string? Link { get; init; }

    public static Markup None => new(null, 1, false, false, null);
}
