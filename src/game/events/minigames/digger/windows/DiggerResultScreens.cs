namespace Game.MiniGames.Digger;

/// <summary>The two result screens are the common reward screen, pooled apart, with the multiplier as a module.</summary>
internal static class DiggerResultScreens
{
    [Template(DiggerStageResultScreenModel.Address)]
    private static Node BuildStage() => Assets.Get<Template>(RewardScreenModel.PREFAB).Build().Named("Digger stage result");

    [Template(DiggerLoopResultScreenModel.Address)]
    private static Node BuildLoop() => Assets.Get<Template>(RewardScreenModel.PREFAB).Build().Named("Digger loop result");
}
