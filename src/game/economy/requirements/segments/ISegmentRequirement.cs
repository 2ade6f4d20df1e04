namespace Core.Requirements;

/// <summary>A requirement that may ask to be left out of segment ids.</summary>
internal interface ISegmentRequirement
{
    bool ExcludeFromID { get; }
}
