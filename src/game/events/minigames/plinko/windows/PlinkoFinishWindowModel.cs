/*
 * Carries the board's model to the finish window and puts that window on the overlay layer.
 */
namespace Game.MiniGames.Plinko;

internal sealed class PlinkoFinishWindowModel : WindowModel
{
    public const string Address = "plinko/PlinkoFinishWindow";

    public PlinkoFinishWindowModel(PlinkoModel model, string prefab) : base(prefab) => (Model, Layer) = (model, UILayer.Overlay);

    public PlinkoModel Model { get; }
}
