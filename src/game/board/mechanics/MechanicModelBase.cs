/*
 * Holds a mechanic's config, board and position, and leaves it to subclasses how the mechanic is
 * written into cells. Initialize adds it, Move takes it off and adds it again elsewhere, and
 * Destroy takes it off.
 */
namespace Game.CoreKernel.Gemlace.Mechanics;

internal abstract class MechanicModelBase<T>(int index, T config, BoardModel boardModel) : IMechanicModel
    where T : IMechanicConfig
{
    public T Config { get; } = config;

    public virtual int Index => index;

    public virtual MechanicProperty Properties => Config.Properties;

    public abstract MechanicType MechanicType { get; }

    public virtual Vector2Int Position { get; private set; } = config.Position;

    protected BoardModel Board => boardModel;

    public virtual void Initialize() => Add();

    public abstract void Add();

    public abstract void Remove();

    public virtual void Move(Vector2Int position)
    {
        // Must run before Position changes, because subclasses find the cells to clear from
        // Position.
        Remove();
        Position = position;
        Add();
    }

    public virtual void Destroy() => Remove();
}
