/*
 * Carries the board's model to the rules window and puts that window on the overlay layer.
 */
namespace Game.MiniGames.Plinko;

internal sealed class PlinkoInfoWindowModel : WindowModel
{
    public const string Address = "plinko/PlinkoInfoWindow";

    public PlinkoInfoWindowModel(PlinkoModel model, string prefab) : base(prefab) => (Model, Layer) = (model, UILayer.Overlay);

    public PlinkoModel Model { get; }
}
