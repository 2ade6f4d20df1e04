namespace Gemlace.Engine;

public class Button : Control, IPointerClickHandler, ISubmitHandler
{
    public event Action? Clicked;

    /// <summary>Makes this the only listener.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    public void ClearListeners() => Clicked = null;

    /// <summary>Acts as a click does: nothing happens while the button is off or not interactable.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable)
            OnClicked();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            Press();
    }

    public virtual void OnSubmit() => Press();

    protected virtual void OnClicked() => Clicked?.Invoke();
}
