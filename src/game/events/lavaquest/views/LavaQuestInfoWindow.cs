/*
 * Explains the race in three texts above a row with its total prize. The template builds the
 * dialog and hands the window the row and the first text, the two pieces that depend on the race.
 * Each showing fills both from the event model before the base opening runs, and the button only
 * hides the window.
 */
namespace Game.LavaQuest;

/// <summary>How the race goes, with the prize its finishers share.</summary>
internal sealed class LavaQuestInfoWindow : Window<LavaQuestInfoWindowModel>
{
    public const string Address = "lavaquest/InfoWindow";

    internal required PackListView _rewards;
    internal LocalizationModule? _info1Text;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await InitializeReward(token);
        SetupText();
        await base.ShowInitiation(token);
    }

    private Task InitializeReward(CancellationToken token) => _rewards.Show(Model.EventModel.TotalReward, token);

    /// <summary>
    /// Only the first rule takes a number, the size of a full field, not how many racers are still
    /// in.
    /// </summary>
    private void SetupText() => _info1Text?.UpdateParameters(Model.EventModel.MaxParticipantsAmount);

    [Template(Address)]
    private static Node Build()
    {
        var info1 = Kit.Body("lavaquest.info.text1", 58).Preferred(900).Localized();
        var rules = Kit.Column(20, info1.Target.Node, Kit.Body("lavaquest.info.text2", 58).Preferred(900).Node,
            Kit.Body("lavaquest.info.text3", 58).Preferred(900).Node);
        var rewards = Kit.RewardRow(800, 180, PackView.LineAddress);
        var ok = Kit.Button("lavaquest.info.ok", Tone.Go, 440).Named("Got it");
        var dialog = Kit.Dialog("lavaquest.info.title", Kit.Icon(LavaQuestArt.Emblem, 360).Node, rules, rewards.Node, ok.Node);
        // The race's counters stay raised above the rules: the rules keep below them, title and all.
        dialog.Node.KeepsBelowCounters();
        var view = dialog.Add(new LavaQuestInfoWindow { _rewards = rewards, _info1Text = info1 });
        // The handler needs the window itself, so it is attached after the window has been added
        // to the dialog.
        ok.Clicked += () => view.Hide().Forget();
        return dialog.Node;
    }
}
