using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>A tile's stars under one rule of earning them. It is hidden while that rule is not in force.</summary>
internal abstract class LevelStarsView : Component, IEventListener
{
    private const string STARS_IDLE = "Idle";

    // A level that gives all its stars however it is played shows them faintly until it is won, so that an unplayed
    // one does not read as won.
    private const float PromisedAlpha = 0.3f;

    private static readonly string[] STAR_APPEAR_STATES = ["Star1Appear", "Star2Appear", "Star3Appear", "Star4Appear", "Star5Appear"];

    private Node[] _earnedStars = [];
    private Animator _animator = null!;
    private AudioReference? _starAppearSound;

    [Inject] private IAudioManager _audioManager = null!;
    [Inject] private BoardViewContext _context = null!;

    private GalleryLevelConfig? _config;
    private GalleryLevel _record = null!;

    public bool IsListenerActive => _config is not null;

    public bool IsListenerKilled => IsDestroyed;

    /// <summary>The empty stars, each the parent of its lit one.</summary>
    protected IReadOnlyList<Image> StarSlots { get; private set; } = [];

    protected abstract bool IsAvailable { get; }

    public virtual void Initialize(GalleryLevel record, GalleryLevelConfig config)
    {
        (_record, _config) = (record, config);
        Setup();
    }

    // Switching the node off also cancels a running animation.
    public void Release()
    {
        _config = null;
        Node.SetActive(false);
    }

    /// <summary>Lights the stars that the player has not seen yet, one after another.</summary>
    public async Task Play(GalleryLevel level, CancellationToken cancellationToken)
    {
        Setup();
        var (visual, achieved) = (GetVisualAchievedStars(level), GetAchievedStars(level));
        if (_config is null || !IsActiveAndEnabled || HasFixedStars(_config) || achieved <= visual)
            return;

        using var cancellation = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, DisableToken);
        try
        {
            for (var i = visual; i < Math.Min(achieved, _earnedStars.Length); i++)
                await Light(i, cancellation.Token);
        }
        finally
        {
            if (_animator.IsActiveAndEnabled)
                Enter(STARS_IDLE);
            foreach (var star in _earnedStars)
                star.LocalScale = Vector2.One;
        }
    }

    protected abstract int GetMaxStars(GalleryLevelConfig config);

    protected abstract bool ShowLevelStars(GalleryLevelConfig config);

    /// <summary>The level always has all its stars, however it is played.</summary>
    protected abstract bool HasFixedStars(GalleryLevelConfig config);

    protected abstract int GetAchievedStars(GalleryLevel level);

    protected abstract int GetVisualAchievedStars(GalleryLevel level);

    /// <summary>Gives a view its row of stars, of which there can be five at most.</summary>
    protected static T Build<T>(int count, float size) where T : LevelStarsView, new()
    {
        var stars = Enumerable.Range(0, count).Select(_ => Kit.Icon(Icons.Star).Stretch().Node).ToArray();
        var slots = Array.ConvertAll(stars, star => Kit.Icon(Icons.StarEmpty, size).With(star));
        var root = Kit.Row(0, [.. slots]).Named("Stars").Inactive();

        var animator = root.Add<Animator>();
        foreach (var (star, state) in stars.Zip(STAR_APPEAR_STATES))
            animator.State(state, new Clip(0.32f).Scale(star, [0, 2.1f, 0.9f, 1]).Rotate(star, 70, 0));
        return root.Add(new T
        {
            _earnedStars = stars, StarSlots = slots, _animator = animator, _starAppearSound = AudioReference.At("gallery/sounds/star"),
        });
    }

    [EventHandler(MetaGalleryEvent.UPDATED)]
    private void Setup()
    {
        if (_config is null || !IsAvailable || _context.IsCustomMode || !ShowLevelStars(_config))
        {
            Node.SetActive(false);
            return;
        }

        Node.SetActive(true);
        var (max, lit) = (GetMaxStars(_config), HasFixedStars(_config) ? int.MaxValue : GetVisualAchievedStars(_record));
        var alpha = HasFixedStars(_config) && _record.VisualStatus != GalleryLevelStatus.Completed ? PromisedAlpha : 1;
        for (var i = 0; i < _earnedStars.Length; i++)
        {
            StarSlots[i].Node.SetActive(i < max);
            _earnedStars[i].SetActive(i < lit);
            var star = _earnedStars[i].Require<Image>();
            star.Color = star.Color with { A = alpha };
        }
    }

    private Task Light(int index, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        _earnedStars[index].SetActive(true);
        _audioManager.PlaySound(_starAppearSound, token);
        Enter(STAR_APPEAR_STATES[index]);
        return Wait.Until(() => _animator.CurrentState(0).NormalizedTime >= 1, token);
    }

    private void Enter(string state)
    {
        _animator.Play(state, 0);
        _animator.Advance(0);
    }
}
