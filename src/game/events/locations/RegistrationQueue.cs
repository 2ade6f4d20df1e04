namespace Game.EventLocations;

/// <summary>
/// The registrations that arrive before their manager is ready, one per id. Once it is, each is registered in the
/// order it came and its requester hears the answer; one withdrawn before that is cancelled. Event locations use it,
/// and the events that build on them.
/// </summary>
internal sealed class RegistrationQueue<TData>(string tag)
{
    private readonly Dictionary<string, (TData Data, CompletionSource<bool> Completion)> _waiting = [];

    /// <summary>Answers false at once for an id that already waits.</summary>
    public Task<bool> Enqueue(string id, TData data, string name)
    {
        if (_waiting.ContainsKey(id))
        {
            Log.Warning($"{tag} ({id}) {name} is already queued to register!");
            return Task.FromResult(false);
        }

        Log.Info($"{tag} ({id}) {name} is queued to register!");
        var completion = new CompletionSource<bool>();
        _waiting[id] = (data, completion);
        return completion.NewWaiter();
    }

    public void Withdraw(string id)
    {
        if (_waiting.Remove(id, out var waiting))
            waiting.Completion.TrySetCanceled();
    }

    public void Release(Func<TData, Task<bool>> register)
    {
        foreach (var (data, completion) in Take())
            Answer(data, completion).Forget();

        async Task Answer(TData data, CompletionSource<bool> completion) => completion.TrySetResult(await register(data));
    }

    public void CancelAll()
    {
        foreach (var (_, completion) in Take())
            completion.TrySetCanceled();
    }

    private List<(TData Data, CompletionSource<bool> Completion)> Take()
    {
        var waiting = _waiting.Values.ToList();
        _waiting.Clear();
        return waiting;
    }
}
