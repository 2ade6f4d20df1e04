namespace Game.RateUs;

/// <summary>Never asks for a rating.</summary>
internal sealed class RateUsManager
{
    public Task TryShowWindow(string source) => Task.CompletedTask;
}
