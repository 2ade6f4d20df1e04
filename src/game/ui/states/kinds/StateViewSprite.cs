/*
 * Swaps a sprite renderer's sprite by state; a null look is assigned too.
 */
namespace Core.UI;

internal sealed class StateViewSprite : StateView<SpriteRenderer, Sprite?>
{
    protected override void Apply(SpriteRenderer target, Sprite? data) => target.Sprite = data;
}
