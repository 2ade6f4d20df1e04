/*
 * Carries a run's model on the event bus under one of the type strings it declares.
 * BattlepassController supplies the types for a run's steps, and BattlepassManager listens for
 * CONCLUDED to let waiting registrations start.
 */
namespace Game.Battlepass;

/// <summary>A step of a pass's run, or something that happened in it.</summary>
internal sealed class BattlepassEvent(string type, BattlepassModel battlepass) : Event(type)
{
    public const string INSTANCED = "BattlepassEvent.INSTANCED";
    public const string ACTIVATED = "BattlepassEvent.ACTIVATED";
    public const string COMPLETED = "BattlepassEvent.COMPLETED";
    public const string CONCLUDED = "BattlepassEvent.CONCLUDED";
    public const string DESTROYED = "BattlepassEvent.DESTROYED";
    public const string PASS_ACQUIRED = "BattlepassEvent.PASS_ACQUIRED";
    public const string REWARD_CLAIMED = "BattlepassEvent.REWARD_CLAIMED";
    public const string CHEST_CLAIMED = "BattlepassEvent.CHEST_CLAIMED";

    public BattlepassModel Battlepass => battlepass;
}
