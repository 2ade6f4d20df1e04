/*
 * Lets a tester overwrite the stored campaign from the cheat menu. The input and the buttons end
 * in Apply, which saves the profile, reports the campaign and dispatches the same signal as a real
 * attribution.
 */
namespace Core.Attribution;

internal sealed partial class AdjustManager : ICheatProvider
{
    private const string INCENT_TAG = "_incent2_";

    public int Priority => -8;

    public IEnumerable<CheatList> Cheats => [CreateCheats()];

    private string Campaign => Profile.Campaign ?? "";

    private CheatList CreateCheats()
    {
        var current = new CheatItem.Text(Campaign) { Title = "Current Campaign" };
        var input = new CheatItem.Input(Campaign, text => (CheatAction.None, Apply(text ?? ""))) { Title = "Campaign" };
        var examples = new CheatItem.GroupH(
            Button("AdROAS", () => "xxx_adroas_xxx"),
            Button("PuzzlePlay", () => "puzzleplay"),
            Button("Incent3", () => "xxx_incent3_xxx"),
            Button("Incent4", () => "xxx_incent4_xxx"),
            Button("None", () => "None")) { Title = "Examples" };
        var incent = new CheatItem.GroupH(Button("Setup", WithIncentTag), Button("Clear", WithoutIncentTag)) { Title = "Incent" };
        return new CheatList("Adjust", [current, input, examples, incent]);

        string Apply(string campaign)
        {
            Profile.Campaign = campaign;
            profileManager.Save();
            telmark.SetProperty("client_campaign", campaign);
            dispatcher.Dispatch(new AdjustEvent(AdjustEvent.ATTRIBUTION_CHANGED));
            return current.Value = campaign;
        }

        // The campaign is worked out at the click, so Setup and Clear act on the value stored
        // then, not on the one from when the list was built.
        CheatItem Button(string label, Func<string> campaign) => new CheatItem.Button(label, () =>
        {
            input.Value = Apply(campaign());
            input.ForceRefresh();
        });
    }

    /// <summary>
    /// A tagged name comes back unchanged. Trailing underscores are trimmed first, so "abc_"
    /// becomes "abc_incent2_" without a double underscore.
    /// </summary>
    private string WithIncentTag() => Campaign.Contains(INCENT_TAG) ? Campaign : Campaign.TrimEnd('_') + INCENT_TAG;

    /// <summary>
    /// The tag is replaced by an underscore to keep its neighbours apart, and empty parts are then
    /// dropped: "a_incent2_b" gives "a_b" and "abc_incent2_" gives "abc".
    /// </summary>
    private string WithoutIncentTag() =>
        string.Join('_', Campaign.Replace(INCENT_TAG, "_").Split('_', StringSplitOptions.RemoveEmptyEntries));
}
