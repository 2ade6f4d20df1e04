namespace Core.Requirements;

/// <summary>One tier of an ordered list of player groups.</summary>
internal interface ISegment
{
    IReadOnlyList<IRequirement>? Requirements { get; }

    ISegment? Prev { get; }

    ISegment? Next { get; }
}
