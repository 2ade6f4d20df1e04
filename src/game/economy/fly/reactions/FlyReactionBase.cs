namespace Core.Fly;

/// <summary>
/// Has a part of the HUD twitch and sound as each icon of its items lands, and can make it their landing place.
/// </summary>
internal abstract class FlyReactionBase : BehaviourListener
{
    private static readonly int REACT = Animator.Hash("React");
    private static readonly int COMPLETE = Animator.Hash("Complete");

    internal Animator? _animator;
    internal AudioReference? _reactSfx;

    /// <summary>Reacts even while its node is switched off.</summary>
    internal bool _listenAlways;

    internal bool _useAnchors;

    [Inject] private IAudioManager _audioManager = null!;

    private readonly Dictionary<ItemReference, string?> _anchors = [];

    public override bool IsListenerActive => !IsListenerKilled && (_listenAlways || Node.ActiveInHierarchy);

    protected abstract IEnumerable<ItemReference> Items { get; }

    protected virtual bool CanReact(IPack pack) => pack is not AmountPack { Amount: < 1 } && Items.Contains(pack.Reference);

    protected override void OnEnable()
    {
        if (!_useAnchors)
            return;

        foreach (var item in Items.Where(item => item.IsReferenceValid() && !_anchors.ContainsKey(item)))
            AnchorManager.Register(_anchors[item] = AnchorManager.VerifyId(item.AssetId), Node);
    }

    protected override void OnDisable()
    {
        foreach (var id in _anchors.Values)
            AnchorManager.Unregister(id);
        _anchors.Clear();
    }

    // Last of all handlers, when the flights have put their landings on the context.
    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransaction(Transaction transaction)
    {
        foreach (var pack in transaction.Packs.Where(CanReact))
            ObserveAnimations(transaction.Context, pack.Reference).Forget();
    }

    private async Task ObserveAnimations(TransactionContext context, ItemReference itemReference)
    {
        var lastLanding = context.GetAnimationSource(itemReference);
        foreach (var landing in context.GetAnimationSources(itemReference) ?? [])
            ObserveAnimation(landing).Forget();

        await lastLanding;
        await Wait.NextFrame();
        _animator.OrNull()?.SetTrigger(COMPLETE);
    }

    private async Task ObserveAnimation(Task landing)
    {
        await landing;
        if (IsDestroyed)
            return;

        _animator?.SetTrigger(REACT);
        PlayEffect(_reactSfx);
    }

    private void PlayEffect(AudioReference? sound)
    {
        if (sound.IsReferenceValid())
            _audioManager.PlaySound(sound);
    }
}
