namespace Gemlace.Platform;

/// <summary>
/// Signs the player in without asking, on a device that reports itself as an Android phone; elsewhere there is no
/// games service and signing in fails. The player's id stays the same across restarts.
/// </summary>
public sealed class GamesServiceStandIn : IGamesService
{
    private readonly StateFile<State> _state = new("games");

    public bool HasInstance { get; private set; }

    public bool IsAuthenticated { get; private set; }

    public string? LocalUserId => IsAuthenticated ? _state.Value.PlayerId : null;

    /// <summary>While set, a sign-in never answers.</summary>
    public bool Silent { get; set; }

    /// <summary>Set to sign in on any device, or to refuse even on a phone.</summary>
    public SignInStatus? Answer { get; set; }

    public Dictionary<string, double> Reported { get; } = [];

    public void Activate() => HasInstance = true;

    public void Authenticate(Action<SignInStatus> answer)
    {
        if (Silent)
            return;

        var status = Answer ?? (PlatformServices.Get<IDevice>().Platform == DevicePlatform.Android ? SignInStatus.Success : SignInStatus.InternalError);
        Loop.Post(() =>
        {
            IsAuthenticated = status == SignInStatus.Success;
            answer(status);
        });
    }

    public void ShowAchievementsUI()
    {
        Node? sheet = null;
        sheet = SystemSheet.Open("Achievements", SystemSheet.Card(
        [
            SystemSheet.Text(StandInTexts.Get("signin.achievements.title"), 96).Node,
            .. Reported.Count == 0
                ? [SystemSheet.Text(StandInTexts.Get("signin.achievements.none"), 56, TextStyle.Flat(SystemSheet.Quiet)).Node]
                : Reported.Select(entry => SystemSheet.Text($"{entry.Key}: {entry.Value:0}%", 56).Node),
            SystemSheet.Button(StandInTexts.Get("signin.close"), SystemSheet.Quiet, () => sheet!.Destroy()).Named("Close").Node,
        ]), onBack: () => sheet!.Destroy());
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> answer)
    {
        Reported[achievementId] = progress;
        Loop.Post(() => answer(IsAuthenticated));
    }

    private sealed class State
    {
        // A new player is a new person, whatever the run's seed.
#pragma warning disable RS0030
        public string PlayerId { get; set; } = $"g{Random.Shared.NextInt64(1_000_000_000_000, 9_999_999_999_999)}";
#pragma warning restore RS0030
    }
}
