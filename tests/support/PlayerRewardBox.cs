using Game.RewardBox;

namespace Gemlace.Testing;

/// <summary>The box opens a window in the middle of a level, so only the journeys that ask for it meet it.</summary>
internal static class PlayerRewardBox
{
    public static Player WithRewardBox(this Player player, RewardBoxType type = RewardBoxType.Chain) => player with { RewardBox = type };

    public static void ChooseRewardBox(this Player player)
    {
        foreach (var settings in Assets.Single<RewardBoxSettingsCatalog>().AllSettings())
            settings._config._type = player.RewardBox;
    }
}
