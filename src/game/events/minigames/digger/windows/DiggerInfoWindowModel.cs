/*
 * Carries the dig's model to the rules window and puts that window on the overlay layer.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerInfoWindowModel : WindowModel
{
    public const string Address = "digger/DiggerInfoWindow";

    public DiggerInfoWindowModel(DiggerModel model, string prefab) : base(prefab) => (Model, Layer) = (model, UILayer.Overlay);

    public DiggerModel Model { get; }
}
