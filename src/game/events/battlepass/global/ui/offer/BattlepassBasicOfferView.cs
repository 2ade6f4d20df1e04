/*
 * Fills the basic pass's row from the packs in its reward. Energy and tokens are each looked up by
 * item reference, their amounts are written to the labels, and the pair found is turned into one
 * state name that decides which tags show.
 */
using Game.Offers;

namespace Game.Battlepass.Global.UI;

/// <summary>The basic pass, with the energy and tokens that come with it.</summary>
internal sealed partial class BattlepassBasicOfferView : OfferProductIAPView
{
    /// <summary>
    /// The template also registers the two names joined, "energytokens", so energy must be added to
    /// the state before tokens.
    /// </summary>
    public const string ENERGY_STATE = "energy", TOKEN_STATE = "tokens";

    internal required StateViewContainer _rewardsStateContainer;
    internal required Label _tokensCountText;
    internal required Label _energyCountText;
    internal required LocalizationModule _energyText;
    internal required ItemReference _energyReference;
    internal required ItemReference _tokenReference;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        var state = "";
        if (Model.Reward.Entries.FirstOrDefault(entry => entry.Pack?.Reference == _energyReference)?.Pack is ConsumablePack energy)
        {
            _energyText.UpdateParameters([energy.Amount]);
            _energyCountText.Text = BattlepassFormat.Number(energy.Amount);
            state = ENERGY_STATE;
        }

        if (Model.Reward.Entries.FirstOrDefault(entry => entry.Pack?.Reference == _tokenReference)?.Pack is ConsumablePack tokens)
        {
            state += TOKEN_STATE;
            // Given with the pass, as the energy tag beside it says of its energy.
            _tokensCountText.Text = "+" + BattlepassFormat.Number(tokens.Amount);
        }

        // With neither pack found this is the empty state, in which neither tag is shown.
        _rewardsStateContainer.State = state;
    }
}
