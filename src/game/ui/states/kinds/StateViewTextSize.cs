/*
 * Sets a label's MaxFontSize by state and touches no other size setting.
 */
namespace Core.UI;

internal sealed class StateViewTextSize : StateView<Label, float>
{
    protected override void Apply(Label target, float data) => target.MaxFontSize = data;
}
