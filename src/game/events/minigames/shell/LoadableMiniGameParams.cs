namespace Game.MiniGames;

/// <summary>An event that a campaign brought, and that lives in its window.</summary>
internal sealed class LoadableMiniGameParams(ILCModel model) : MiniGameParams
{
    public ILCModel LCModel => model;

    public override string? Campaign => model.ID;
}
