namespace Game.LavaQuest;

/// <summary>The reward screen of a finished race: the usual screen, with a place behind and above its reward for the race's views.</summary>
internal static class LavaQuestRewardScreen
{
    public const string Address = "lavaquest/RewardScreen";

    [Template(Address)]
    private static Node Build()
    {
        var background = Kit.Column(10).AsModuleRoot(LoadableLavaQuestModel.BackgroundInjection).At(Anchor.LowerCenter, 0, 560);
        var foreground = Kit.Column(10).AsModuleRoot(LoadableLavaQuestModel.ForegroundInjection).At(Anchor.UpperCenter, 0, -760);
        return RewardScreen.Compose(background, foreground);
    }
}
