namespace Game.IncentQuests;

internal sealed class IncentQuestEvent(string type) : Event(type)
{
    /// <summary>The missions were built again.</summary>
    public const string UPDATED = "IncentQuestEvent.UPDATED";
}
