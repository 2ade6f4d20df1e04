namespace Core.UI;

/// <summary>Switches a control on and off by state.</summary>
internal sealed class StateViewInteractable : StateView<Control, bool>
{
    protected override void Apply(Control target, bool data) => target.Interactable = data;
}
