namespace Game.Tutorials;

internal sealed class TutorialCheatsProvider(TutorialManager manager) : ICheatProvider
{
    public int Priority => 1000;

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList("Tutorial",
        [
            new CheatItem.Checkbox("Enabled", TutorialManager.IsEnabled, SetEnabled),
            new CheatItem.Button("Skip", manager.SkipRunning, CheatAction.Hide),
            new CheatItem.Button("Complete All", manager.CompleteAll, CheatAction.Hide),
            new CheatItem.GroupV([.. manager.GetActiveTutorials().Concat(manager.GetCompletedTutorials()).Select(ResetButton)])
            {
                Title = "Reset",
            },
        ]),
    ];

    private CheatItem ResetButton(TutorialScriptDescriptor descriptor) =>
        new CheatItem.Button(descriptor.AssetName, () => manager.RestartTutorial(descriptor), CheatAction.Hide);

    private bool SetEnabled(bool isEnabled)
    {
        TutorialManager.IsEnabled = isEnabled;
        if (!isEnabled)
            manager.TerminateAll();
        return isEnabled;
    }
}
