/*
 * Subscribes to the tick manager on construction and unsubscribes in Dispose, so ticking lasts
 * until the instance is disposed. Additions and removals go straight to the board model, which
 * owns the list. A tick that gets past the guards visits that list, and a mechanic whose OnTick
 * returns false is taken off the model first and then off the view, if there is one.
 */
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Controllers;

/// <summary>
/// Ticks the board's mechanics, and lets features add and remove them. Like the level's clock, they stand still
/// while a window or a service stands between the player and the board.
/// </summary>
internal sealed class MechanicsController : IMechanicsController, IDisposable
{
    private readonly BoardController _boardController;
    private readonly TickableManager _tickableManager;
    private readonly CoreGameplayBlockerManager? _blocker;

    public MechanicsController(BoardController boardController, TickableManager tickableManager, CoreGameplayBlockerManager? blocker = null)
    {
        _boardController = boardController;
        _tickableManager = tickableManager;
        _blocker = blocker;
        _tickableManager.OnTick += OnTick;
    }

    public BoardModel BoardModel => _boardController.Model;

    public BoardView? BoardView => _boardController.View;

    public IReadOnlyList<IMechanicModel> Mechanics => BoardModel.Mechanics;

    public IMechanicModel AddMechanic(IMechanicConfig config) => BoardModel.AddMechanic(config);

    public void RemoveMechanic(IMechanicModel model) => BoardModel.RemoveMechanic(model);

    public void Dispose() => _tickableManager.OnTick -= OnTick;

    private void OnTick(float deltaTime)
    {
        if (!_boardController.IsActive || Mechanics.Count == 0 || _blocker?.IsBlocked == true)
            return;

        // The pass runs over a copy, because a tick or the removal below can change the model's
        // list during the loop. A mechanic added during the pass waits for the next tick.
        using var scope = ListScope<IMechanicModel>.Create(out var snapshot);
        snapshot.AddRange(Mechanics);
        foreach (var mechanic in snapshot)
        {
            // A mechanic that isn't tickable stays on the board untouched.
            if (mechanic is not ITickableMechanicModel tickable || tickable.OnTick(deltaTime))
                continue;

            BoardModel.RemoveMechanic(mechanic);
            BoardView?.RemoveMechanic(mechanic);
        }
    }
}
