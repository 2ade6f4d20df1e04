namespace Game.Winstreak;

/// <summary>The packs that a win streak tooltip lists.</summary>
internal sealed class WinstreakTooltipContentInjection(IReadOnlyList<IPack> packs, object key, string instanceID, int order)
    : UIModuleInjection(key, TooltipModel.ContentRoot, instanceID, order)
{
    public const string InstanceId = "winstreakWelcomeTooltip";

    public IReadOnlyList<IPack> Packs => packs;

    /// <summary>A bubble at the anchor that lists the packs.</summary>
    public static TooltipModel Tooltip(Node anchor, TooltipPosition position, AssetReference content, IReadOnlyList<IPack> packs) =>
        new TooltipModel(anchor, position).AddContent(new WinstreakTooltipContentInjection(packs, content.AssetId, InstanceId, int.MaxValue));
}
