/*
 * Sets a graphic's colour at once to that of the state.
 */
namespace Core.UI;

internal sealed class StateViewGraphicColor : StateView<Graphic, Color>
{
    protected override void Apply(Graphic target, Color data) => target.Color = data;
}
