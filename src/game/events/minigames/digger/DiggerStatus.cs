/*
 * Numbers the event's states; renaming a member would break saved values.
 */
namespace Game.MiniGames.Digger;

/// <summary>Saved by name.</summary>
internal enum DiggerStatus
{
    Unknown = 0,
    Active = 1,
    Result = 2,
    Fulfill = 3,
}
