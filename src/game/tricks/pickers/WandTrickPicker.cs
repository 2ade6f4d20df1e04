using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>What the board asks of the frame with which the player aims the wand.</summary>
internal abstract class WandTrickPicker : Component
{
    public const string Address = "tricks/WandTrickPicker";

    public abstract void Setup(BoardView boardView);

    /// <summary>The cells under the frame once the player confirms; cancelled by <see cref="Cancel"/>.</summary>
    public abstract Task<Vector2Int[]> PickBlocksForWandTrick();

    public abstract void Cancel();

    /// <summary>Shows that the pick was taken, then goes.</summary>
    public abstract void ReactAndDestroy();
}
