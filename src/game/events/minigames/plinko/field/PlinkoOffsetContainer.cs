/*
 * Places the target by copying one of two stored transforms onto it. Every entry point except the
 * empty Initialize ends in Apply, and a subclass overrides that one to work out its own state.
 */
namespace Game.MiniGames.Plinko;

/// <summary>Moves a part of a counter between two laid-out places: the default one and the other.</summary>
internal class PlinkoOffsetContainer : Component
{
    internal required Node _target;
    internal StateViewTransformData _default = new();
    internal StateViewTransformData _alternate = new();
    /// <summary>
    /// A part whose switch is off keeps whatever value the target already has.
    /// </summary>
    internal bool _overridePosition = true;
    internal bool _overrideRotation = true;
    internal bool _overrideScale = true;

    public virtual void Initialize() { }

    public void Initialize(bool state) => Invalidate(state);

    public void AsDefault() => Invalidate(true);

    public void AsAlternate() => Invalidate(false);

    /// <summary>
    /// True picks the default place; PlinkoOfferButtonContainer passes true while its button is
    /// shown.
    /// </summary>
    public void Invalidate(bool state) => Apply(_target, state ? _default : _alternate);

    public void Apply(Node target, StateViewTransformData data)
    {
        if (_overridePosition)
            target.LocalPosition = data.LocalPosition;
        if (_overrideRotation)
            target.LocalRotation = data.LocalRotation;
        if (_overrideScale)
            target.LocalScale = data.LocalScale;
    }
}
