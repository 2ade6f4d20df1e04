namespace Game.CoreKernel.Gemlace.View;

/// <summary>A show over the shelf, which starts afresh whenever its node is switched on.</summary>
/// <param name="Duration">Seconds until the caller goes on.</param>
/// <param name="Lifetime">Seconds for which it stays visible.</param>
internal sealed record StashEffect(Node Node, float Duration = 1, float Lifetime = 1)
{
    private int _showings;

    public Task Play(CancellationToken token = default)
    {
        Show(token).Forget();
        return Wait.Seconds(Duration, token);
    }

    private async Task Show(CancellationToken token)
    {
        var showing = ++_showings;
        Node.SetActive(false);
        Node.SetActive(true);
        await Wait.Seconds(Lifetime, token).SuppressCancellation();
        if (showing == _showings)
            Node.SetActive(false);
    }
}
