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
}
