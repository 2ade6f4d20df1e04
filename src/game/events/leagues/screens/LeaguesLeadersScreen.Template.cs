/*
 * Builds the podium dialog, with three equal steps under a trophy and a button that closes it. The
 * step views go to the screen in order, as it matches leaders to them by index.
 */
namespace Game.Leagues;

internal sealed partial class LeaguesLeadersScreen
{
    public const string Address = "leagues/LeaguesLeadersScreen";

    private const float StepGap = 20;
    /// <summary>
    /// Two gaps of 20 come off first: a content width of 1000 would leave 960, so 320 a step.
    /// </summary>
    private const float StepWidth = (DialogFrame.ContentWidth - 2 * StepGap) / 3;

    [Template(Address)]
    private static Node Build()
    {
        // Three steps and their gaps fill the dialog's content, no wider.
        var steps = Enumerable.Range(0, 3).Select(_ => LeaderboardLeagueLeaderView.BuildPodium(StepWidth)).ToList();
        // States is read from 1, so step 0 takes States[1] and step 2 takes States[3].
        for (var i = 0; i < steps.Count; i++)
            steps[i].Medal.State = GlobalPlaces.States[i + 1];
        var podium = LeaderboardLeagueLeaderView.PodiumRow(steps, StepGap);
        var ok = Kit.Button("leagues.continue", Tone.Go);
        var dialog = Kit.Dialog("leagues.leaders.title", Kit.Group(Kit.Rays(1100, Palette.Sunlight.WithAlpha(0.3f)), Kit.Icon(Icons.Trophy, 300)).Sized(900, 320),
            Kit.Body("leagues.leaders.text"), podium, ok);
        var screen = dialog.Add(new LeaguesLeadersScreen { _leaders = [.. steps.Select(step => step.View)], SoundShow = AudioReference.At("leagues/sounds/top") });
        ok.Clicked += screen.OnCloseClick;
        return dialog;
    }
}
