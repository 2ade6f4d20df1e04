namespace Core.UI;

/// <summary>Where a tooltip points and when it closes. Two are equal when their target and position are.</summary>
internal struct TooltipParameters(
    Node target,
    TooltipPosition position = TooltipParameters.DEFAULT_RELATIVE_POSITION,
    int maxWidth = TooltipParameters.DEFAULT_MAX_WIDTH,
    int maxHeight = TooltipParameters.DEFAULT_MAX_HEIGHT,
    float? timeout = TooltipParameters.DEFAULT_TIMEOUT) : IEquatable<TooltipParameters>
{
    public const TooltipPosition DEFAULT_RELATIVE_POSITION = TooltipPosition.AutoVertical;
    public const int DEFAULT_MAX_WIDTH = 1200;
    public const int DEFAULT_MAX_HEIGHT = 0;
    public const float DEFAULT_TIMEOUT = 3;

    public Node Target { get; set; } = target;

    public TooltipPosition Position { get; set; } = position;

    /// <summary>0 is no limit.</summary>
    public int MaxWidth { get; set; } = maxWidth;

    /// <inheritdoc cref="MaxWidth"/>
    public int MaxHeight { get; set; } = maxHeight;

    /// <summary>In seconds. Without one the default applies.</summary>
    public float? Timeout { get; set; } = timeout;

    /// <summary>Completing it closes the tooltip.</summary>
    public CompletionSource TimeoutCompletionSource { get; set; } = new();

    /// <summary>Closes at a press outside the bubble and its target.</summary>
    public bool RemoveOnInput { get; set; } = true;

    /// <summary>Closes when a window opens.</summary>
    public bool RemoveOnWindow { get; set; } = true;

    /// <summary>
    /// Where a press outside the bubble closes it and still goes on to what it lands on, as the tabs of the bar that the
    /// target stands in. Elsewhere the press that closes the bubble goes no further.
    /// </summary>
    public Node? PassesOnWithin { get; set; }

    /// <summary>
    /// Whether a press outside the bubble closes it and goes on to what it lands on wherever it lands, as for a bubble that
    /// came by itself to say why something refused a press: the player did not open it, and the next press is meant for
    /// something else.
    /// </summary>
    public bool PassesOn { get; set; }

    /// <summary>
    /// A bubble that came by itself, one that no press puts away or one that says why a press was refused, holds none of
    /// the player's presses: a press on it goes on to what lies under it, as the card of the gallery that it stands over.
    /// </summary>
    public readonly bool LetsPressesThrough => !RemoveOnInput || PassesOn;

    /// <summary>Follows a target that moves.</summary>
    public bool UpdatePosition { get; set; }

    public static implicit operator TooltipParameters(Node target) => new(target);

    public readonly bool Equals(TooltipParameters other) => Target == other.Target && Position == other.Position;

    public override readonly bool Equals(object? obj) => obj is TooltipParameters other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Target, Position);
}
