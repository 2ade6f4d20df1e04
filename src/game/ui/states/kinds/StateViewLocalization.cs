/*
 * Hands a localization module the text key that belongs to the state.
 */
namespace Core.UI;

internal sealed class StateViewLocalization : StateView<LocalizationModule, string>
{
    protected override void Apply(LocalizationModule target, string data) => target.UpdateKey(data);
}
