/*
 * Gives the things on the board their shared animation and sound handling. Enabling the component
 * runs Cache, which finds the world object and animator that the later calls use. Subclasses
 * override Initialize and UpdateVisualState to draw their own model, and use SetState and SetText
 * for parts that may be absent.
 */
namespace Game.MiniGames.Plinko;

/// <summary>The look of a thing on the board: it plays "react" and a sound when touched, and shows its model.</summary>
internal class PlinkoObjectView : Component, IPlinkoObjectView
{
    public const string SHOW = "show";
    public const string HIDE = "hide";
    public const string REACTION = "react";

    internal Animator? _animator;
    /// <summary>
    /// When false, DoAnimation sends no trigger, while sounds still play.
    /// </summary>
    internal bool _isAnimatedReaction = true;
    internal PlinkoPhysicsWorldObject? _source;
    internal AudioReference? _reactionSFX;
    internal AudioReference? _triggerSFX;
    internal AudioReference? _effectSFX;

    [Inject(Optional = true)] public IAudioManager? AudioManager { get; private set; }

    public Animator? Animator => _animator;

    public PlinkoPhysicsWorldObject? Source => _source;

    public AudioReference? ReactionSFX => _reactionSFX;

    public AudioReference? TriggerSFX => _triggerSFX;

    public AudioReference? EffectSFX => _effectSFX;

    public virtual void Cache()
    {
        // A reference that is already set is kept; only an empty one is looked up on this node.
        _source ??= Node.Get<PlinkoPhysicsWorldObject>();
        _animator ??= Node.Get<Animator>();
        // Cache runs at each enabling, so the animator starts afresh every time the view comes
        // back.
        if (_animator is not null && Node.ActiveInHierarchy)
            _animator.RebindAndReset();
    }

    public virtual void Initialize() { }

    public virtual void UpdateVisualState() { }

    /// <summary>
    /// A null source asks for the animation alone, as a peg does at its least level.
    /// </summary>
    public virtual void DoReaction(PlinkoPhysicsWorldObject? source)
    {
        DoAnimation(REACTION);
        if (source is not null)
            DoSoundFX(_reactionSFX);
    }

    /// <summary>
    /// Plays the same animation as a reaction; only the sound differs.
    /// </summary>
    public virtual void DoTrigger(PlinkoPhysicsWorldObject? source)
    {
        DoAnimation(REACTION);
        if (source is not null)
            DoSoundFX(_triggerSFX);
    }

    public void DoAnimation(string trigger)
    {
        if (_isAnimatedReaction)
            _animator?.SetTrigger(trigger);
    }

    /// <summary>
    /// Without an audio manager this stays silent. The destroy token ties the sound request to this
    /// component's life.
    /// </summary>
    public void DoSoundFX(AudioReference? reference) => AudioManager?.PlaySound(reference, DestroyToken);

    protected override void OnEnable() => Cache();

    // A view without the part shows nothing of it.
    protected static void SetState(StateViewContainer? states, string state)
    {
        if (states is not null)
            states.State = state;
    }

    protected static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
