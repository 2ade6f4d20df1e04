/*
 * Presents a BankPlacement as a bank item: its details are read through to the placement on
 * access, and its ID is the one that BankPlacement.CanProcess compares.
 */
using Game.Bank;

namespace Core.Advert;

internal sealed class BankItemModelAdvert(BankPlacement placement) : BaseBankItemModel
{
    public BankPlacement Placement => placement;

    public override BankItemType Type => BankItemType.Advert;

    public override string ID => placement.ID;

    public override AssetReference? View => placement.View;

    public override string? Title => placement.Title;

    public override AssetReference? Icon => placement.Icon;

    public override Reward Reward => placement.Reward;

    public override int Priority => placement.Priority;
}
