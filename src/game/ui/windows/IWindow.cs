namespace Core.UI;

/// <summary>A window view, whatever its model.</summary>
internal interface IWindow : IUIComponent
{
    /// <summary>Gives up the veil and the back key, which a window that ends without its hide steps would keep.</summary>
    void Withdraw();

    /// <summary>True while the window is busy with something of its own, as paying out, and will not be closed.</summary>
    bool IsHeld { get; }
}
