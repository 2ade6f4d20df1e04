namespace Game.MiniGames.Digger;

/// <summary>
/// The two result screens are the common reward screen, pooled apart, with the multiplier as a module and lines that
/// glow when it multiplied them.
/// </summary>
internal static class DiggerResultScreens
{
    [Template(DiggerStageResultScreenModel.Address)]
    private static Node BuildStage() => Build("Digger stage result");

    [Template(DiggerLoopResultScreenModel.Address)]
    private static Node BuildLoop() => Build("Digger loop result");

    private static Node Build(string name)
    {
        var root = Assets.Get<Template>(RewardScreenModel.PREFAB).Build().Named(name);
        var list = root.GetInChildren<RewardListView>() ?? throw new InvalidOperationException("The reward screen has no list of lines.");
        list._element = new AssetReference(DiggerRewardEntryView.LineAddress);
        list._specialElement = new AssetReference(DiggerRewardEntryView.SpecialLineAddress);
        return root;
    }
}
