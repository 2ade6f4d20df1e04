/*
 * Ties a weekly campaign to its board's configuration and names the profile, record and model
 * types that belong to it.
 */
namespace Game.WeeklyQuests;

/// <summary>A weekly campaign: the board that it brings.</summary>
[ECSupertype("ExtendedWeeklyQuest")]
internal sealed class ExtendedWeeklyQuestConfig : ECConfig
{
    /// <summary>
    /// May be null, and is passed to the manager's Register as it is.
    /// </summary>
    private readonly WeeklyQuestConfig? _weeklyQuestConfig;

    public WeeklyQuestConfig? WeeklyQuestConfig => _weeklyQuestConfig;

    public override Type ProfileType => typeof(ExtendedWeeklyQuestProfile);

    public override Type RecordType => typeof(ExtendedWeeklyQuestRecord);

    public override Type ModelType => typeof(ExtendedWeeklyQuestModel);
}
