/*
 * Hands the window at its address one flag, fixed at creation.
 */
namespace Game.DailyReward;

internal sealed class DailyRewardWindowModel(bool isAuto) : WindowModel(Address)
{
    public const string Address = "dailyreward/DailyRewardWindow";

    public bool IsAuto => isAuto;
}
