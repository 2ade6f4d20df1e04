/*
 * Builds the config's model type through the container, with default params for null; another type
 * than WeeklyQuestModel yields null.
 */
namespace Game.WeeklyQuests;

internal sealed class WeeklyQuestFactory(Container instantiator)
{
    public WeeklyQuestModel? Create(WeeklyQuestConfig config, WeeklyQuestRecord record, WeeklyQuestParams? @params) =>
        instantiator.Instantiate(config.ModelType, config, record, @params ?? WeeklyQuestParams.DEFAULT) as WeeklyQuestModel;
}
