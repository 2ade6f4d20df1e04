namespace Game.Tutorials;

/// <summary>Marks an inactive spacer of the HUD, which the first tutorial switches on to make room for its text.</summary>
internal sealed class TutorialOffsetStub : Component;
