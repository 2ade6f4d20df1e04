/*
 * Sets a button's click listener and its enabled flag together by state.
 */
namespace Core.UI;

internal sealed class StateViewButton : StateView<Button, StateViewButtonData>
{
    protected override void Apply(Button target, StateViewButtonData data)
    {
        // Called even when the look has no OnClick, with null.
        target.SetListener(data.OnClick);
        target.Enabled = data.Enabled;
    }
}

internal sealed record StateViewButtonData(Action? OnClick = null, bool Enabled = true);
