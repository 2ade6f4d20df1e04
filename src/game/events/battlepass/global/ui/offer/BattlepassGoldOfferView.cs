/*
 * Fills the gold pass's row with the energy maximum before and after purchase, and with the tokens
 * that come along. The present maximum comes from the RechargeManager, the raise from the reward's
 * packs, and their sum goes to both the figure and the sentence below.
 */
using Game.Energy;
using Game.Offers;

namespace Game.Battlepass.Global.UI;

/// <summary>The gold pass, with the energy cap it raises for the rest of the season.</summary>
internal sealed partial class BattlepassGoldOfferView : OfferProductIAPView
{
    internal Label? _initialLivesCapText;
    internal required Label _finalLivesCapText;
    internal required LocalizationModule _livesCapDescriptionText;
    internal required Label _rewardsCountText;
    internal required ItemReference _tokenReference;

    [Inject] private RechargeManager RechargeManager { get; set; } = null!;
    [Inject] private EnergyConfig EnergyConfig { get; set; } = null!;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        var current = RechargeManager.Get(EnergyConfig.Energy)?.Maximum ?? 0;
        // Only the first recharged pack for energy counts. A maximum of 100 and a raise of 5 show
        // 100 and 105; with no such pack the raise is 0 and both figures are equal.
        var raise = Model.Reward.Entries.Select(entry => entry.Pack).OfType<RechargedPack>().FirstOrDefault(pack => pack.Reference == EnergyConfig.Energy);
        var final = current + (raise?.Amount ?? 0);
        _initialLivesCapText?.Text = BattlepassFormat.Number(current);
        _finalLivesCapText.Text = BattlepassFormat.Number(final);
        _livesCapDescriptionText.UpdateParameters([final]);
        if (Model.Reward.Entries.FirstOrDefault(entry => entry.Pack?.Reference == _tokenReference)?.Pack is ConsumablePack tokens)
            _rewardsCountText.Text = "+" + BattlepassFormat.Number(tokens.Amount);
    }
}
