namespace Game.Leagues;

/// <summary>
/// The leagues' tab. It opens the season's screen once the leaderboard has been read; before that, or between seasons,
/// it says why not in a bubble.
/// </summary>
internal sealed partial class LeaguesSwitchButton : SwitchButton
{
    public const string TargetId = "leagues_button";
    public const string HintUpdating = "main.hud.tab.leaderboard.hint.updating";
    public const string HintComing = "main.hud.tab.leaderboard.hint.coming";

    internal Node _tooltipAnchor = null!;

    [Inject] private WindowManager WindowManager { get; set; } = null!;

    [Inject] private LeaguesManager? LeaguesManager { get; set; }

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    [Inject] private RequirementChecker Checker { get; set; } = null!;

    [Inject] private LeaguesSettings Settings { get; set; } = null!;

    public LeaguesModel? Leagues => LeaguesManager?.Leagues;

    public override bool Show(out Task task)
    {
        task = Task.CompletedTask;
        if (TutorialLocker.Check(TargetId))
            return false;

        if (!Device.IsNetworkReachable)
        {
            WindowManager.Show(AlertWindowModel.NoConnection());
            return false;
        }

        string hint;
        if (Leagues is { Status: < Tournaments.TournamentStatus.Result } leagues)
        {
            if (leagues.Leaderboard is not null)
            {
                task = leagues.Show()?.ShowCompletion ?? Task.CompletedTask;
                return true;
            }

            hint = HintUpdating;
        }
        else
        {
            hint = HintComing;
        }

        TooltipController.Show(TooltipModel.CreateTextTooltip(RefusalBubbleAt(_tooltipAnchor), hint));
        return false;
    }

    public override bool Hide(out Task task)
    {
        task = Leagues?.Hide()?.HideCompletion ?? Task.CompletedTask;
        return true;
    }

    // The tab stands in the bar once the player has reached the leagues' level.
    [Inject]
    private void Inject() => UpdateShown();

    [EventHandler(GameStateEvent.CHANGED)]
    private void UpdateShown() => Node.SetActive(Checker.Check(Settings.UnlockRequirements));
}
