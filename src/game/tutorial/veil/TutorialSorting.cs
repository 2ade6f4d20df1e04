namespace Game.Tutorials;

/// <summary>The orders of what tutorials draw on <see cref="UISortingLayer.UIForeground"/>, above the windows.</summary>
internal static class TutorialSorting
{
    public const int Veil = 1000;
    public const int Lit = 1001;
    public const int Prompt = 1400;
    public const int Hint = 1500;
    public const int Hand = 1600;
}
