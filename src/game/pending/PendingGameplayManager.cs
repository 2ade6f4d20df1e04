namespace Game.Pending;

/// <summary>A level without a board. A manager bound in the core scene takes its place.</summary>
internal sealed class PendingGameplayManager : IGameplayManager
{
    public Task Initialize(GameParams parameters) => Task.CompletedTask;
}
