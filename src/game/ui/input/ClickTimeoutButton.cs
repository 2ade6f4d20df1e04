namespace Core.UI;

/// <summary>A button that ignores a press coming hard on the last one it accepted.</summary>
internal sealed class ClickTimeoutButton : Button
{
    private const float CLICK_TIMEOUT = 0.5f;

    private double _nextClickTime = double.NegativeInfinity;

    public bool TryHandleClick()
    {
        if (Time.RealtimeSinceStartup <= _nextClickTime)
            return false;

        _nextClickTime = Time.RealtimeSinceStartup + CLICK_TIMEOUT;
        return true;
    }

    protected override void OnClicked()
    {
        if (TryHandleClick())
            base.OnClicked();
    }
}
