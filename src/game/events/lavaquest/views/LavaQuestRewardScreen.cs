namespace Game.LavaQuest;

/// <summary>The reward screen of a finished race: the usual screen, with places above and below its reward for the race's views.</summary>
internal static class LavaQuestRewardScreen
{
    public const string Address = "lavaquest/RewardScreen";

    [Template(Address)]
    private static Node Build()
    {
        var background = Kit.Column(10).AsModuleRoot(LoadableLavaQuestModel.BackgroundInjection);
        var foreground = Kit.Column(10).AsModuleRoot(LoadableLavaQuestModel.ForegroundInjection);
        return RewardScreen.Compose(above: foreground, below: background);
    }
}
