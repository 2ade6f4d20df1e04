/*
 * Sets a renderer's greyscale and additive flags from the state's Finish.
 */
namespace Core.UI;

internal sealed class StateViewRendererMaterial : StateView<Renderer, Finish>
{
    protected override void Apply(Renderer target, Finish data) => data.ApplyTo(target);
}
