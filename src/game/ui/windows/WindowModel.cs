namespace Core.UI;

/// <summary>The model of a modal window. Hand it to the <see cref="WindowManager"/> and await its points.</summary>
internal class WindowModel(string prefab) : UIModel(prefab)
{
    /// <summary>
    /// Whether what lies beside the window takes presses while it comes in. Input is off meanwhile, and a moment longer
    /// for one that comes up by itself, but for a banner that takes no part in what the player does beside it.
    /// </summary>
    public virtual bool TakesPressesAsItComesIn => false;
}
