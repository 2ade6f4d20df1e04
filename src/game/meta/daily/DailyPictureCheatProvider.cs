/*
 * Builds the developer's menu for the daily picture, which can force activation, move the player
 * to another day, and play or change one level of the active week. The buttons act on _position,
 * which counts from 1, while configs and records are indexed from 0. Choosing a day moves the
 * profile's activation day and not the clock, then has the manager update the chain.
 */
namespace Game.DailyPicture;

internal sealed class DailyPictureCheatProvider(DailyPictureManager manager) : ICheatProvider
{
    private int _day;
    private int _position = 1;
    private bool _completesSkipped;

    public int Priority => 102;

    public IEnumerable<CheatList> Cheats =>
    [
        new("DailyPicture",
        [
            Button("Force run", ForceRun),
            new CheatItem.Checkbox("Mark skipped as completed", _completesSkipped, value => _completesSkipped = value),
            new CheatItem.GroupH(
                new CheatItem.Text("Choose day"),
                new CheatItem.Input($"{manager.GetCurrentDay() - Profile.ActivationDay + 1}", ChooseDay)),
            new CheatItem.GroupH(
                new CheatItem.Dropdown($"{_position}", Levels.Select((_, index) => $"{index + 1}"), ChoosePosition),
                Button("Play", Play),
                Button("Unlock", () => SetStatus(DailyLevelStatus.Unlocked)),
                Button("Complete", () => SetStatus(DailyLevelStatus.Completed))),
        ]),
    ];

    private DailyPictureProfile Profile => manager.Profile;

    private List<DailyLevelRecord> Levels => Profile.ActiveChain?.Levels ?? [];

    private static CheatItem.Button Button(string label, Action action) => new(label, action, CheatAction.Hide);

    // The positions are those of the week's chain, while a level is entered by its number among all the weeks' levels.
    private void Play()
    {
        if (manager.CurrentController?.Config.Levels.ElementAtOrDefault(_position - 1) is { } level)
            manager.EnterCore(level.Index, GameParams.AdminSource).Forget();
    }

    private void ForceRun()
    {
        // A running campaign is left alone, since activating again would reset its first day.
        if (!Profile.IsActive)
            manager.ForceActivate();
    }

    private (CheatAction, string) ChooseDay(string text)
    {
        // Text that is not a number applies the last chosen day once more.
        if (int.TryParse(text, out var day))
            _day = day;
        // If today is day 100 and 3 is typed, both become 98, so today counts as the third day of
        // the campaign.
        Profile.CurrentDay = Profile.ActivationDay = manager.GetCurrentDay() - _day + 1;
        manager.TryUpdateChain();
        // The day chosen is the one that Play then opens, until another position is chosen.
        _position = Profile.PositionOf(manager.GetCurrentDay()) + 1;
        // This must follow the update, which is what marks the skipped days as NotCompleted.
        if (_completesSkipped)
            Levels.FindAll(level => level.Status == DailyLevelStatus.NotCompleted).ForEach(level => level.Status = DailyLevelStatus.Completed);
        return (CheatAction.Hide, $"{_day}");
    }

    private string ChoosePosition(string text)
    {
        if (int.TryParse(text, out var position))
            _position = position;
        return $"{_position}";
    }

    /// <summary>
    /// With no active week, or a position outside it, nothing changes.
    /// </summary>
    private void SetStatus(DailyLevelStatus status) => Levels.ElementAtOrDefault(_position - 1)?.Status = status;
}
