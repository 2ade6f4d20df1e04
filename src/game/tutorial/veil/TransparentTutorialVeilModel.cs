namespace Game.Tutorials;

/// <summary>A veil that takes the pointer but dims nothing.</summary>
internal sealed class TransparentTutorialVeilModel(IReadOnlyList<string>? exclude = null)
    : TutorialVeilModel(exclude ?? [], tapToContinue: false, TransparentAddress)
{
    public const string TransparentAddress = "tutorial/TransparentTutorialVeil";
}
