/*
 * Carries the dig's model to the final window and puts that window on the overlay layer.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerFinalWindowModel : WindowModel
{
    public const string Address = "digger/DiggerFinalWindow";

    public DiggerFinalWindowModel(DiggerModel model, string prefab) : base(prefab) => (Model, Layer) = (model, UILayer.Overlay);

    public DiggerModel Model { get; }
}
