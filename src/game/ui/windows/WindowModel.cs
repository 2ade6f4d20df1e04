namespace Core.UI;

/// <summary>The model of a modal window. Hand it to the <see cref="WindowManager"/> and await its points.</summary>
internal class WindowModel(string prefab) : UIModel(prefab)
{
    /// <summary>
    /// The player's press in whose handling the window was asked for, zero when nothing the player did asked for it (a
    /// queue, a timer or a reply brought it), and null while it has not been asked for through the manager.
    /// </summary>
    internal long? AskingPress { get; set; }

    /// <summary>The run of work that asked for the window.</summary>
    internal EventSystem.Flow? Flow { get; set; }
}
