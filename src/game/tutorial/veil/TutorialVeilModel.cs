namespace Game.Tutorials;

/// <summary>A dimming of the whole screen, above which only the display elements it names are lit and take the pointer.</summary>
internal class TutorialVeilModel(IReadOnlyList<string> exclude, bool tapToContinue = false, string prefab = TutorialVeilModel.Address)
    : UIModel(prefab)
{
    public const string Address = "tutorial/TutorialVeil";

    public IReadOnlyList<string> Exclude => exclude;

    /// <summary>Whether the veil says that a click goes on.</summary>
    public bool TapToContinue => tapToContinue;

    public Action? OnClick { get; set; }

    /// <summary>How dim the veil comes in from: more than none where it takes over from a veil still fading out.</summary>
    public float FromAlpha { get; set; }

    /// <summary>
    /// Whether a turn of the mouse wheel over the dimming counts as the tap that puts the lesson away, and goes on to turn
    /// the list under it: for a lesson that only says something and waits to be dismissed.
    /// </summary>
    public bool WheelDismisses { get; init; }
}
