/*
 * Sets a label's colour at once to that of the state.
 */
namespace Core.UI;

internal sealed class StateViewTextColor : StateView<Label, Color>
{
    protected override void Apply(Label target, Color data) => target.Color = data;
}
