namespace Game.Leagues;

/// <summary>The place for the bubble that tells of a climb.</summary>
internal sealed class TooltipContentLeaguesUpdateInjection(int place, object? key, string instanceID, int order)
    : UIModuleInjection(key ?? TooltipContentLeaguesUpdate.Address, TooltipModel.ContentRoot, instanceID, order)
{
    public int Place => place;
}
