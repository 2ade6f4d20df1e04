using Game.Battlepass;

namespace Game.LoadableContent.Battlepass;

/// <summary>Ties a pass to the campaign that runs it. Such a pass waits for any other pass to end first.</summary>
internal sealed class LoadableBattlepassParams(ILCModel model) : BattlepassParams
{
    public ILCModel LCModel => model;

    public override bool WaitForActiveBattlepass => true;
}
