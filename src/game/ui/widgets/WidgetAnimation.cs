namespace Core.UI;

/// <summary>How a widget module comes and goes with the HUD. A locked one keeps still.</summary>
internal sealed class WidgetAnimation(Animator animator)
{
    public const string APPEAR = "HUD_Appear";
    public const string HIDE = "HUD_Hide";
    public const string LOCKED = "Locked";

    private bool _lock;

    public void SetLock(bool status)
    {
        _lock = status;
        animator.SetBool(LOCKED, status);
    }

    public void Play(string state)
    {
        // An animator forgets its parameters while its node is inactive.
        animator.SetBool(LOCKED, _lock);
        if (!_lock)
            animator.Play(state);
    }
}
