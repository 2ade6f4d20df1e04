namespace Game.CoreKernel.AnimationsGraph.Animations;

/// <summary>Fires configured events when a state behaviour puts a named animation on a track of the skeleton below.</summary>
internal sealed class SkeletonStateBehaviourEventHandler : Component
{
    private readonly Dictionary<string, Action?> _trackCallbacksDictionary = [];

    public IReadOnlyList<TrackCallback> TrackCallbacks { get; init; } = [];

    /// <summary>Fires at once, when the animation is set or queued, not when a queued one begins to play.</summary>
    public void SubscribeTrack(SkeletonTrack entry)
    {
        if (_trackCallbacksDictionary.TryGetValue(entry.Name, out var onStart))
            onStart?.Invoke();
    }

    /// <exception cref="ArgumentException">Two callbacks name one animation; those after the second stay out.</exception>
    protected override void Awake()
    {
        foreach (var callback in TrackCallbacks)
            _trackCallbacksDictionary.Add(callback.TrackName, callback.OnStart);
    }

    public sealed record TrackCallback(string TrackName, Action? OnStart);
}
