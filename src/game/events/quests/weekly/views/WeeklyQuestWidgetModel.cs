namespace Game.WeeklyQuests;

/// <summary>The board's widget, in the HUD root that its campaign names.</summary>
internal sealed class WeeklyQuestWidgetModel(WeeklyQuestModel model, int order)
    : UIModuleInjection(model.Visual.Widget?.AssetId ?? WeeklyQuestWidget.Address, model.Visual.WidgetRoot, $"WeeklyQuest_{model.Campaign}", order)
{
    public WeeklyQuestModel Model => model;
}
