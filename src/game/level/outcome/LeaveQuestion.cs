namespace Game.CoreKernel.Gemlace;

/// <summary>
/// Asks before the settings' Leave ends a run that the level will not keep, once there is something on the board to
/// lose: the player is told what goes, and staying is the green answer.
/// </summary>
internal sealed class LeaveQuestion(GameplayManager gameplay, WindowManager windows)
{
    public const string TitleText = "level.leave.title";
    public const string StayText = "level.leave.stay";
    public const string LeaveText = "level.settings.exit";

    /// <summary>Whether the player means to leave; true at once where nothing would be lost.</summary>
    public async Task<bool> Confirm()
    {
        if (gameplay.GameParams?.LeaveWarning is not { } warning || gameplay.BoardController?.Model is not { MoveCount: > 0 })
            return true;

        var alert = new AlertWindowModel(TitleText, warning) { Confirm = StayText, Decline = LeaveText };
        await windows.Show(alert).HideCompletion;
        return alert.Result == AlertResult.Failure;
    }
}
