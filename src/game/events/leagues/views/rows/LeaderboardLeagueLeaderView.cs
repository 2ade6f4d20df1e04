/*
 * Shows the holder of a top place and changes it on request. OnInitialize starts the idle, shows
 * the current portrait and begins loading the incoming user's images. PlayPromotion and
 * PlayDemotion differ only in the trigger they give Swap, which waits for the animation and then
 * calls SwitchUser to write the new user into the model and initialize again from it.
 */
using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>A large top row. When the player climbs in or falls out, it plays its swap and then shows the new holder.</summary>
internal sealed partial class LeaderboardLeagueLeaderView : LeaderboardUserViewBase<LeaderboardLeagueLeader>
{
    public const string LeaderIdle = "Leader_idle";
    public const string LeaderIdleActive = "Leader_idle_active";

    public static readonly int PROMOTION = Animator.Hash("Promotion");
    public static readonly int DEMOTION = Animator.Hash("Demotion");

    internal Animator? _animator;
    internal Node? _oldPlayer;
    internal Node? _newPlayer;
    internal Image? _newAvatar;
    internal Image? _newFrame;
    /// <summary>
    /// Longest wait for the swap, in seconds. A clip longer than this would be overtaken by the
    /// change of user.
    /// </summary>
    internal float _duration = 0.3f;

    public Task PlayPromotion(CancellationToken token) => Swap(PROMOTION, token);

    public Task PlayDemotion(CancellationToken token) => Swap(DEMOTION, token);

    public Task SwitchUser(CancellationToken token)
    {
        // With no model or no incoming user the present holder stays.
        if (Model?.NewUser is not { } user)
            return Task.CompletedTask;
        Model.Update(user);
        return InitializeUser(Model, token);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        PlayIdle();
        _oldPlayer?.SetActive(true);
        _newPlayer?.SetActive(false);
        if (Model.NewUser is { } user)
        {
            // Not awaited, so the row appears without waiting for a portrait that only a swap
            // needs.
            LoadImage(_newAvatar, user.Avatar, token).Forget();
            LoadImage(_newFrame, user.Frame, token).Forget();
        }

        return base.OnInitialize(token);
    }

    protected override void OnEnable() => PlayIdle();

    private void PlayIdle()
    {
        // Enabling can come before a model is set, and initialization can run while the node is
        // inactive; whichever call comes once both are ready starts the idle.
        if (_animator is { } animator && animator.IsAlive() && animator.Node.ActiveInHierarchy && Model is { } model)
            animator.Play(model.IsPlayer ? LeaderIdleActive : LeaderIdle);
    }

    private async Task Swap(int trigger, CancellationToken token)
    {
        if (_uiAnimator is { } animator)
            await Task.WhenAny(animator.PlayAnimation(trigger, token), Wait.Seconds(_duration, token));
        // Task.WhenAny does not throw when the task that finished was cancelled, so without this
        // check a cancelled swap would still change the user.
        token.ThrowIfCancellationRequested();
        await SwitchUser(token);
    }
}
