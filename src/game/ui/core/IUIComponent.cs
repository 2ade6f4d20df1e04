namespace Core.UI;

internal interface IUIComponent
{
    Task Show();

    Task Hide();

    /// <summary>Makes the view transparent and deaf, or brings it back, without running any show or hide step.</summary>
    void SetVisibility(bool state);
}
