namespace Game.Tutorials;

/// <summary>The guide in person, saying one text.</summary>
internal sealed class TutorialWindowModel(string hintId, TutorialWindow.States state, bool tapToContinue) : WindowModel(Address)
{
    public const string Address = "tutorial/TutorialWindow";

    public string HintId => hintId;

    public TutorialWindow.States State => state;

    /// <summary>Whether a click closes the window once the text is whole.</summary>
    public bool TapToContinue => tapToContinue;
}
