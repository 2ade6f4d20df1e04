namespace Core.UI;

/// <summary>One callback for a button and, once registered as a listener, for the back key.</summary>
internal sealed class ClickHandler : Component, EventSystemContainer.IBackButtonListener
{
    public Action? OnClick { get; set; }

    public void OnClickHandler() => OnClick?.Invoke();

    public void OnBackButton() => OnClick?.Invoke();
}
