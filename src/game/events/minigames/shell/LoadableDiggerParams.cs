/*
 * Links a Digger event to its campaign's model and id.
 */
namespace Game.MiniGames.Digger;

internal sealed class LoadableDiggerParams(ILCModel model) : DiggerParams
{
    public ILCModel LCModel => model;

    public override string? Campaign => model.ID;
}
