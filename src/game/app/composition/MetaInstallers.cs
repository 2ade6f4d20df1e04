using Game.DailyReward;
using Game.Meta;

namespace Game;

/// <summary>The modules that live as long as one visit to the meta state does, in either variant.</summary>
internal static class MetaInstallers
{
    /// <summary>One a line, each after those it builds on.</summary>
    public static IReadOnlyList<IInstaller> Create() =>
    [
        new AdvertSceneInstaller(),
        new MetaInstaller(),
        new DailyRewardInstaller(),
        new DailyQuests.DailyQuestInstaller(),
    ];
}
