namespace Game.IncentQuests;

internal sealed class IncentQuestWindowModel(string popupType) : WindowModel(Address)
{
    public const string Address = "quests/incent/IncentQuestWindow";

    /// <summary>Where the window was opened from, for the analytics.</summary>
    public string PopupType => popupType;
}
