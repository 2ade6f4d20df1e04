using System.Numerics;

namespace Game.EventLocations;

/// <summary>A location view whose try is a choice rather than a trial level: the paid tutorial's hand cycles over them.</summary>
internal interface IPaidLocationTutorialChoiceTarget
{
    IReadOnlyList<string> PaidLocationTutorialChoiceAnchors { get; }

    Vector3 PaidLocationTutorialHandScale { get; }

    /// <summary>Seconds that the hand rests on each choice.</summary>
    float PaidLocationTutorialHandTargetDuration { get; }
}
