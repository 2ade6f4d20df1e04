/*
 * Settles a diamond into its cell as a tile, hides or reveals what it is, and plays the effects
 * that go with this. Collapse, InstantCollapse, ForceCollapse and PlayColorFill all stop the
 * pivot's motions first and then reach ShowCollapsed, which brings model, selection, drawing order
 * and view state into line. A hidden diamond must go through RevealUnknown before Collapse,
 * InstantCollapse or ForceCollapse, or BeginCollapse throws. Pooled effects are borrowed through
 * ShowEffect and go back when its result is disposed.
 */
namespace Game.CoreKernel.Gemlace.View;

// Settling into a cell, being covered or hidden, and the effects that go with them.
internal sealed partial class BlockView
{
    private const float PremiumCollapseSeconds = 1;

    internal required Template<ParticleSystemPoolable> _colorFillEffect;
    internal required Template<ParticleSystemPoolable> _premiumCollapseEffect;

    // Few diamonds ever need these two, so each is made on first use.
    internal required Template<ParticleSystem> _sparklesTemplate;
    internal required Template<ParticleSystem> _unknownGemFxTemplate;

    private ParticleSystem? _sparkles;
    private ParticleSystem? _unknownGemFx;
    private BlocksAnimation? _blocksAnimation;
    private Sprite? _unknownSprite;
    /// <summary>
    /// Taken from the three renderers in OnBuilt, before a hidden look can replace them, and put
    /// back by SetUnknownState on reveal.
    /// </summary>
    private (Sprite? Wrong, Sprite? Right, Sprite? Collapse) _knownSprites;
    private bool _isUnknown;

    public bool IsSparkling => _sparkles is { Node.ActiveSelf: true };

    public void SetUnknownSprite(Sprite? sprite) => _unknownSprite = sprite;

    public void SetBlocksAnimator(BlocksAnimation blocksAnimation) => _blocksAnimation = blocksAnimation;

    /// <summary>Settles into the cell with a sound and a flash, and ends when the flash has faded.</summary>
    public Task Collapse(CancellationToken token = default)
    {
        Drop(token);
        return PlayCollapseTransition(token);
    }

    /// <summary>Settles with the sound but no flash.</summary>
    public void InstantCollapse() => Drop(default);

    /// <summary>Becomes a tile in silence.</summary>
    public void ForceCollapse()
    {
        BeginCollapse();
        // BlockLift sets only position and scale, so this also clears any rotation left on the
        // pivot.
        _pivotBase.ApplyTo(_pivot);
        ShowCollapsed();
    }

    public async Task PlayColorFill(CancellationToken token = default)
    {
        StopPivotMotions();
        // Held until the method ends, so the effect goes back to the pool after the flash, and
        // also when the flash is cancelled or fails.
        using var effect = ShowEffect(_colorFillEffect, Node);
        ShowCollapsed();
        // Not awaited: the caller waits for the flash only, while the premium effect runs out its
        // own time.
        PlayPremiumCollapse(token).Forget();
        await PlayCollapseTransition(token);
    }

    public void SetCollapseEffectColor(Color color)
    {
        _collapseIcon.Color = color;
        RefreshCollapseEffect();
    }

    public void SetCovered(bool covered)
    {
        _face.Covered = covered;
        RefreshCollapseEffect();
    }

    public void PlaySparkles() => (_sparkles ??= _sparklesTemplate.Instantiate(Node)).Node.SetActive(true);

    /// <summary>Shows what a hidden diamond is. It is done at once.</summary>
    public Task RevealUnknown(CancellationToken token = default)
    {
        // Does nothing to a diamond already revealed, so a second call makes no second sound. The
        // token is looked at only afterwards: a cancelled one still reveals, but the task comes
        // back cancelled.
        if (_isUnknown)
        {
            Model = new BlockModel(Model.Position, Model.BlockType, Model.BlockState, isUnknown: false);
            SetUnknownState(false);
            AudioManager?.Play(SoundType.UnknownBlockReveal);
        }

        return token.IsCancellationRequested ? Task.FromCanceled(token) : Task.CompletedTask;
    }

    public async Task PlayUnknownGemFx(CancellationToken token = default)
    {
        // Also ends the wait when the diamond is destroyed, since Link joins the caller's token
        // with DestroyToken.
        using var source = Link(token);
        var effect = _unknownGemFx ??= _unknownGemFxTemplate.Instantiate(Node);
        effect.Node.SetActive(true);
        effect.Play();
        try
        {
            await Wait.While(() => effect.IsPlaying, source.Token);
        }
        finally
        {
            effect.Node.SetActive(false);
        }
    }

    private void Drop(CancellationToken token)
    {
        BeginCollapse();
        AudioManager?.Play(SoundType.Drop);
        // Must come before ShowCollapsed, which sets this very state. Dropping a diamond that is
        // already a tile plays the sound again but reports no second placement.
        if (_stateViewContainer.State != IBoardItemView.COLLAPSED)
            EventDispatcher?.Dispatch(new BoardEvent(BoardEvent.BLOCK_PLACED, _type));
        ShowCollapsed();
        PlayPremiumCollapse(token).Forget();
    }

    private void BeginCollapse()
    {
        StopPivotMotions();
        // The two can differ: SetModel with updateView false may bring a known model while the
        // hidden sprites stay on.
        if (Model.IsUnknown || _isUnknown)
            throw new InvalidOperationException("A hidden diamond must be revealed before it can collapse.");
    }

    private void ShowCollapsed()
    {
        Model = Model.WithState(BlockState.Collapsed);
        IsSelected = false;
        // Cleared before Sort, so that the order is worked out for a diamond at rest.
        _sorter.Foreground = false;
        _sorter.Sort();
        _stateViewContainer.State = IBoardItemView.COLLAPSED;
    }

    /// <summary>
    /// Without an animator there is no flash, and the task is already complete.
    /// </summary>
    private Task PlayCollapseTransition(CancellationToken token) => _blocksAnimation?.AnimCollapse(this, token) ?? Task.CompletedTask;

    private async Task PlayPremiumCollapse(CancellationToken token)
    {
        if (!IsPremium || !_isActive)
            return;

        using var effect = ShowEffect(_premiumCollapseEffect, Node);
        await Wait.Seconds(PremiumCollapseSeconds, token);
    }

    /// <summary>Shows a pooled effect on the diamond's layer until the result is disposed.</summary>
    private Disposable ShowEffect(Template<ParticleSystemPoolable> template, Node parent)
    {
        var effect = GameObjectsPool.Instance.Get(template, parent);
        _sorter.Attach(effect);
        // Detaches first, so that the sorter lets go of the effect before the pool can lend it
        // elsewhere. An effect that has died in the meantime is not released.
        return new Disposable(() =>
        {
            _sorter.Detach(effect);
            if (effect.IsAlive())
                GameObjectsPool.Instance.Release(effect);
        });
    }

    /// <summary>
    /// A covered diamond or a fully transparent flash draws nothing, so this must run after any
    /// change to the cover or to the flash's color.
    /// </summary>
    private void RefreshCollapseEffect() => _collapseIcon.Enabled = !_face.Covered && _collapseIcon.Color.A > 0;

    private void SetUnknownState(bool isUnknown)
    {
        // Throws before any sprite is changed, so a missing sprite never leaves the diamond half
        // hidden.
        if (isUnknown && _unknownSprite is null)
            throw new InvalidOperationException("Unknown Diamonds sprite is not configured.");

        _isUnknown = isUnknown;
        (_iconWrong.Sprite, _iconRight.Sprite, _collapseIcon.Sprite) =
            isUnknown ? (_unknownSprite, _unknownSprite, _unknownSprite) : _knownSprites;
        // The sprite just put back is the one from build time. Refresh swaps it for the held or
        // shelf stone if the diamond is in the hand or on the shelf.
        if (!isUnknown)
            _face.Refresh();
    }
}
