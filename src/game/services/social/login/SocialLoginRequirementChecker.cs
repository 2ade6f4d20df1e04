using Core.Social;

namespace Game.Socials;

/// <summary>Remembers for a while that a login began or ended, so that returning from its screens is not taken for a new visit.</summary>
internal sealed class SocialLoginRequirementChecker : RequirementCheckerBase
{
    private const long BACKGROUND_LOGIN_WATCHDOG_SECONDS = 300;
    private const long BACKGROUND_LOGIN_TIMEOUT_SECONDS = 30;

    private long _socialLoginAfterBackgroundUntil;

    [EventHandler(SocialEvent.LOGIN_BEGIN)]
    public void OnSocialLoginBegin() => _socialLoginAfterBackgroundUntil = Now + BACKGROUND_LOGIN_WATCHDOG_SECONDS;

    [EventHandler(SocialEvent.LOGIN_SUCCESS)]
    [EventHandler(SocialEvent.LOGIN_FAIL)]
    public void OnSocialLoginEnd() => _socialLoginAfterBackgroundUntil = Now + BACKGROUND_LOGIN_TIMEOUT_SECONDS;

    public bool IsSocialLoginAfterBackground() => _socialLoginAfterBackgroundUntil >= Now;

    protected override void DefineRules() => Measure<RequirementSocialLogin>(_ => IsSocialLoginAfterBackground());

    private static long Now => TimeMachine.NowUnixSeconds(true);
}
