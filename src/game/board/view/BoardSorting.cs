namespace Game.CoreKernel.Gemlace.View;

/// <summary>Where the parts of a board lie in the draw order.</summary>
internal static class BoardSorting
{
    public const string Ground = UISortingLayer.Middleground;
    public const string Pieces = "Gameplay";
    public const string Raised = "GameplayForeground";

    // Diamonds sort by their place, within a few hundred of zero; these lie above them all.
    public const int EffectOrder = 800;
    public const int CoverOrder = 1000;
    public const int WallOrder = 1100;
    public const int CutShadeOrder = 1200;
}
