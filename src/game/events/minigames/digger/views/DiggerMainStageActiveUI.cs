/*
 * Shows the active stage's number and progress. SetBonus turns the multiplier into a label that
 * serves both as state name and as text, then passes the counts to the segment bar.
 */
namespace Game.MiniGames.Digger;

/// <summary>The stage being dug: its number, its bonus bar and the multiplier that the bar leads to.</summary>
internal sealed class DiggerMainStageActiveUI : Component
{
    public const string BonusActive = "bonus_active";
    public const string BonusFull = "bonus_full";

    internal required StateViewContainer _stateViewContainer;
    internal required DiggerMainStageBarUI _stageBarUI;
    internal required Label _stageText;
    internal required List<(StateViewContainer States, Label Label)> _multipliers;

    public void Initialize(int stageNumber) => _stageText.Text = stageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetBonus(int multiplier, int current, int max)
    {
        var label = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", multiplier);
        foreach (var (states, text) in _multipliers)
        {
            // The label must match a state name registered by the stage's template, such as "x2"
            // for multiplier 2.
            states.State = label;
            text.Text = label;
        }

        // Only equality counts as full, which is why the rewards panel passes the threshold twice
        // at the highest multiplier.
        _stateViewContainer.State = current == max ? BonusFull : BonusActive;
        _stageBarUI.SetValue(current, max);
    }
}
