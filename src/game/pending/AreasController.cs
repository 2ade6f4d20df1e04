namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Stands in for the area tools until they are built: no area is ever selected.</summary>
internal sealed class AreasController
{
    public HashSet<Vector2Int> Selection => [];

    public HashSet<Vector2Int> ActiveSelection => [];
}
