namespace Game.WeeklyQuests;

internal sealed class WeeklyQuestWindowModel(WeeklyQuestModel model, bool isAuto) : WindowModel(model.Visual.Main?.AssetId ?? WeeklyQuestWindow.Address)
{
    public WeeklyQuestModel WeeklyQuest => model;

    /// <summary>The window opened by itself rather than at a tap.</summary>
    public bool IsAuto => isAuto;
}
