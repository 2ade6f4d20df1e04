namespace Game.Tutorials;

/// <summary>An invisible window that closes on the next click, and keeps that click so that it can be handed on.</summary>
internal sealed class TutorialOverlayModel() : WindowModel(Address)
{
    public const string Address = "tutorial/board/TutorialVeil";

    /// <summary>The click that closed the window.</summary>
    public PointerEvent? PointerEvent { get; set; }

    /// <summary>Whether that click fell on the lesson's words, which hide what lies under them.</summary>
    public bool ClickedWords { get; set; }

    /// <summary>Null accepts every click.</summary>
    public Func<PointerEvent, bool>? CanClick { get; init; }
}
