/*
 * Names the queue priorities under which the leagues' actions are enqueued.
 */
namespace Game.Leagues;

[ActionPriority]
internal static class LeaguesActionPriorities
{
    public const string LeaguesUpdate = nameof(LeaguesUpdate);
    public const string LeaguesResult = nameof(LeaguesResult);
}
