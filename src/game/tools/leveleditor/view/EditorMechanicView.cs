using System.Numerics;
namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// A mechanic's marker on the editor's board. The base covers a sized mechanic's cells from its position cell, with
/// the padding round them.
/// </summary>
internal partial class EditorMechanicView : Component
{
    internal required SpriteRenderer _spriteRenderer;
    internal Vector2 _padding;

    public IMechanicConfig? Mechanic { get; private set; }

    public Vector3 GridCellSize { get; private set; }

    public BoardConfig? BoardConfig { get; private set; }

    public virtual void Setup(IMechanicConfig mechanic, Vector3 gridCellSize, BoardConfig? boardConfig)
    {
        (Mechanic, GridCellSize, BoardConfig) = (mechanic, gridCellSize, boardConfig);
        OnSetup();
    }

    protected Vector2 Cell => new(GridCellSize.X, GridCellSize.Y);

    protected virtual void OnSetup()
    {
        if (Mechanic is not SizedMechanicConfigBase sized)
            return;

        var size = Cell * new Vector2(sized.Size.X, sized.Size.Y) + 2 * _padding;
        _spriteRenderer.Size = size;
        _spriteRenderer.Node.LocalPosition = size / 2 - Cell / 2 - _padding;
    }
}
