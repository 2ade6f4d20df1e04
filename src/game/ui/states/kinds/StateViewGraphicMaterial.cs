/*
 * Sets a graphic's greyscale and additive flags from the state's Finish.
 */
namespace Core.UI;

internal sealed class StateViewGraphicMaterial : StateView<Graphic, Finish>
{
    protected override void Apply(Graphic target, Finish data) => data.ApplyTo(target);
}
