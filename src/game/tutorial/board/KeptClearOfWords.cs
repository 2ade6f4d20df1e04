namespace Game.Tutorials;

/// <summary>Marks a part of a screen that a tutorial's words never cover, such as the clock and bar at the head of a trail.</summary>
internal sealed class KeptClearOfWords : Component
{
    /// <summary>
    /// Whether the part is of the screen's frame, such as the gallery's top bar: a line said over a lesson does not even
    /// pass over it on its way in or out.
    /// </summary>
    public bool IsFrame { get; init; }

    /// <summary>
    /// Whether the part is only read, such as a page's name: words that find no place clear of it and of what they speak
    /// of lie over it rather than over their subject.
    /// </summary>
    public bool Yields { get; init; }
}
