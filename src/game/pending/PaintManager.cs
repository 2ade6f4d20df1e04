namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Stands in for the brushes until they are built: no brush is ever active.</summary>
internal sealed class PaintManager
{
    public BrushEditMode BrushEditMode => BrushEditMode.None;
}
