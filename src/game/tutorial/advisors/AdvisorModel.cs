using Core.Animation;

namespace Game.Tutorials;

/// <summary>A pointer that is laid over the interface, at a named anchor or at a target.</summary>
internal abstract class AdvisorModel(string prefab) : UIModel(prefab)
{
    public string? Anchor { get; protected init; }

    /// <summary>Used when there is no anchor, or it is not found.</summary>
    public IAnimationTarget? Target { get; protected init; }

    public bool OverrideSorting { get; set; }

    public int SortingOrder { get; set; }

    public IAnimationTarget? GetTarget() => !string.IsNullOrEmpty(Anchor) && AnchorManager.TryGetAnchor(Anchor, out var node)
        ? new AnimationTargetTransform(node, realPosition: true)
        : Target;
}
