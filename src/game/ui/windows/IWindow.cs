namespace Core.UI;

/// <summary>A window view, whatever its model.</summary>
internal interface IWindow : IUIComponent
{
    /// <summary>Gives up the veil and the back key, which a window that ends without its hide steps would keep.</summary>
    void Withdraw();

    /// <summary>True while the window is busy with something of its own, as paying out, and will not be closed.</summary>
    bool IsHeld { get; }

    /// <summary>True when the window dims what lies under it.</summary>
    bool IsVeiled { get; }

    /// <summary>The sorting layer the window is drawn on, so that the stack can tell which of two lies on top.</summary>
    string Layer { get; }

    /// <summary>
    /// Puts the close button and the title away while a veiled window lies over this one, and back once it is gone: the
    /// veil takes every press meanwhile, a second cross beside the top window's would read as one of its own, and
    /// dimmed titles stood over and behind the top window's.
    /// </summary>
    void Cover(bool covered);
}
