namespace Game.CoreKernel.AnimationsGraph.Animations;

/// <summary>Fires configured events when a state behaviour puts a named animation on a track of the skeleton below.</summary>
internal sealed class SkeletonStateBehaviourEventHandler : Component
{
    private readonly IReadOnlyList<TrackCallback> _trackCallbacks = [];
    private readonly Dictionary<string, Action?> _trackCallbacksDictionary = [];

    public IReadOnlyList<TrackCallback> TrackCallbacks { get => _trackCallbacks; init => _trackCallbacks = value; }

    /// <summary>Fires at once, when the animation is set or queued, not when a queued one begins to play.</summary>
    public void SubscribeTrack(SkeletonTrack entry)
    {
        if (_trackCallbacksDictionary.TryGetValue(entry.Name, out var onStart))
            onStart?.Invoke();
    }

    /// <exception cref="ArgumentException">Two callbacks name one animation; those after the second stay out.</exception>
    protected override void Awake()
    {
        foreach (var callback in _trackCallbacks)
            _trackCallbacksDictionary.Add(callback.TrackName, callback.OnStart);
    }

    /// <summary>The event to fire when the named animation is put on a track.</summary>
    public sealed record TrackCallback(string trackName, Action? onStart)
    {
        private readonly string _trackName = trackName;
        private readonly Action? _onStart = onStart;

        public string TrackName => _trackName;

        public Action? OnStart => _onStart;
    }
}
