/*
 * Shows one star as lit, going out or gone, with IsActive holding the truth and the animator only
 * drawing it. SetActiveStar jumps straight to a resting pose, while Lose plays the fall and
 * LateUpdate settles the star once that ends. A change made while the component is inactive only
 * updates IsActive, and OnEnable draws it later.
 */
namespace Game.CoreKernel.Gemlace.UI;

/// <summary>One star on the bar. Its animator runs only while the star goes out.</summary>
internal sealed class StarProgressStarView : Component
{
    private const string ACTIVE = "Active";
    private const string LOST = "Lost";
    private const string LOSE = "Lose";

    internal required Animator _animator;

    public bool IsActive { get; private set; } = true;

    public static StarProgressStarView Build(float size)
    {
        var gold = Kit.Icon(Icons.Star, size);
        var socket = Kit.Icon(Icons.StarEmpty, size).Named("Star").With(gold).Node;
        var fall = new Clip(0.6f).Scale(gold, [1, 1.5f, 1.1f, 0]).MoveY(gold, [0, 30, -30, -150]).Rotate(gold, 0, -120, Ease.InQuad);
        var animator = socket.Add<Animator>()
            .State(ACTIVE, new Clip(0.01f).Scale(gold, 1, 1))
            .State(LOST, new Clip(0.01f).Scale(gold, 0, 0))
            .State(LOSE, fall);
        return socket.Add(new StarProgressStarView { _animator = animator });
    }

    public void SetActiveStar(bool active)
    {
        IsActive = active;
        ApplyState();
    }

    /// <summary>False when the star was out already.</summary>
    public bool Lose()
    {
        if (!IsActive)
            return false;

        IsActive = false;
        Play(LOSE);
        return true;
    }

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable() => _animator.Enabled = false;

    protected override void LateUpdate()
    {
        if (_animator.IsActiveAndEnabled && _animator.CurrentState(0) is { Name: LOSE, NormalizedTime: >= 1 })
            ApplyState();
    }

    /// <summary>
    /// After a fall IsActive is already false, so this picks LOST, whose gold scale of 0 matches
    /// the fall's last key.
    /// </summary>
    private void ApplyState()
    {
        Play(IsActive ? ACTIVE : LOST);
        _animator.Enabled = false;
    }

    private void Play(string state)
    {
        if (!IsActiveAndEnabled)
            return;

        _animator.Enabled = true;
        _animator.Play(state, 0, 0);
        // Advancing by zero writes the state's first frame now, since ApplyState turns the
        // animator off right afterwards.
        _animator.Advance(0);
    }
}
