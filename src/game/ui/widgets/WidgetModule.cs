namespace Core.UI;

/// <summary>A module of the HUD that pops in when it appears and out when the HUD hides.</summary>
internal class WidgetModule : UIModule
{
    /// <summary>Made by <see cref="Kit.WidgetAnimator"/>.</summary>
    internal required Animator _animator;

    private WidgetAnimation Animation => field ??= new WidgetAnimation(_animator);

    public void SetLock(bool status) => Animation.SetLock(status);

    protected override void OnEnable() => Animation.Play(WidgetAnimation.APPEAR);

    [EventHandler(HUDEvent.HIDE_INITIATION)]
    private void OnHUDHide() => Animation.Play(WidgetAnimation.HIDE);
}

/// <summary>A <see cref="WidgetModule"/> that keeps its injection.</summary>
internal abstract class WidgetModule<T> : UIModule<T> where T : class, IUIModuleInjection
{
    /// <inheritdoc cref="WidgetModule._animator"/>
    internal required Animator _animator;

    private WidgetAnimation Animation => field ??= new WidgetAnimation(_animator);

    public void SetLock(bool status) => Animation.SetLock(status);

    protected override void OnEnable() => Animation.Play(WidgetAnimation.APPEAR);

    [EventHandler(HUDEvent.HIDE_INITIATION)]
    private void OnHUDHide() => Animation.Play(WidgetAnimation.HIDE);
}
