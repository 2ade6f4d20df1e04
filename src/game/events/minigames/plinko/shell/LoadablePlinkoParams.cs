/*
 * Carries the campaign's model to the event, whose id becomes Campaign.
 */
namespace Game.MiniGames.Plinko;

internal sealed class LoadablePlinkoParams(ILCModel model) : PlinkoParams
{
    public ILCModel LCModel => model;

    public override string? Campaign => model.ID;
}
