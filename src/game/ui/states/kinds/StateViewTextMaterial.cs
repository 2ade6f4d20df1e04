/*
 * Replaces a label's whole TextStyle with the one for the state.
 */
namespace Core.UI;

internal sealed class StateViewTextMaterial : StateView<Label, TextStyle>
{
    protected override void Apply(Label target, TextStyle data) => target.Style = data;
}
