/*
 * Keeps a registration's arguments together with the Result that its caller awaits.
 * BattlepassManager either settles Result and disposes the entry, or calls Cancel, whose token
 * callback cancels Result.
 */
namespace Game.Battlepass;

/// <summary>A registration waiting for its turn: only one pass runs at a time.</summary>
internal sealed class BattlepassQueue : IDisposable
{
    private CancellationTokenSource? _cancellationSource = new();

    public BattlepassQueue(BattlepassProfile profile, BattlepassConfig config, BattlepassParams? battlepassParams)
    {
        (Profile, Config, Params) = (profile, config, battlepassParams);
        // Kept apart from the source, whose Token property throws once it is disposed.
        CancellationToken = _cancellationSource.Token;
        CancellationToken.Register(() => Result.TrySetCanceled());
    }

    public BattlepassProfile Profile { get; }

    public BattlepassConfig Config { get; }

    public BattlepassParams? Params { get; }

    public CancellationToken CancellationToken { get; }

    public CompletionSource<bool> Result { get; } = new();

    public static implicit operator BattlepassQueue((BattlepassProfile Profile, BattlepassConfig Config, BattlepassParams? Params) entry) =>
        new(entry.Profile, entry.Config, entry.Params);

    public void Cancel()
    {
        // Does nothing once the entry is disposed, so a settled result stays as it is.
        _cancellationSource?.Cancel();
        Dispose();
    }

    public void Dispose()
    {
        _cancellationSource?.Dispose();
        // Clearing the field makes a second Dispose harmless.
        _cancellationSource = null;
    }
}
