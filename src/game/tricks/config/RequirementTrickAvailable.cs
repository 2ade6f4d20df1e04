namespace Game.Tricks;

/// <summary>Holds when the trick's own requirements do.</summary>
internal sealed class RequirementTrickAvailable : IRequirement
{
    public TrickConfig? Trick { get; init; }
}
