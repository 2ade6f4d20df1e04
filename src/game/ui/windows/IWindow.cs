namespace Core.UI;

/// <summary>A window view, whatever its model.</summary>
internal interface IWindow : IUIComponent
{
    /// <summary>Gives up the veil and the back key, which a window that ends without its hide steps would keep.</summary>
    void Withdraw();
}
