/*
 * Describes a tapping hand for HandAdvisor to show, aimed at a named anchor or a given target.
 */
using Core.Animation;

namespace Game.Tutorials;

/// <summary>A hand that taps with its fingertip on a target.</summary>
internal sealed class HandAdvisorModel : AdvisorModel
{
    public const string Address = "tutorial/UIHand";
    /// <summary>
    /// Added to SortingOrder when the hand's showing completes: an order of 10 is drawn at 510.
    /// </summary>
    public const int SORTING_ORDER_OFFSET = 500;

    public HandAdvisorModel(string anchor, UILayer layer) : base(Address) => (Anchor, Layer) = (anchor, layer);

    public HandAdvisorModel(IAnimationTarget target) : base(Address) => Target = target;

    public bool UpdateContinuously { get; set; }

    /// <summary>
    /// The signs choose the side the glove prefers to come from; its size takes the absolute
    /// values.
    /// </summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public static HandAdvisorModel ForTarget(IAnimationTarget target, UILayer layer) => new(target) { Layer = layer };
}
