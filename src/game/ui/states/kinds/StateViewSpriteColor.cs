/*
 * Sets a sprite's colour at once, where StateTransitionSpriteRendererColor would fade it.
 */
namespace Core.UI;

internal sealed class StateViewSpriteColor : StateView<SpriteRenderer, Color>
{
    protected override void Apply(SpriteRenderer target, Color data) => target.Color = data;
}
