namespace Game.CoreKernel.Gemlace.View;

/// <summary>A show over the shelf, which starts afresh whenever its node is switched on.</summary>
/// <param name="Duration">Seconds until the caller goes on.</param>
/// <param name="Lifetime">Seconds for which it stays visible.</param>
/// <param name="Width">How wide the show is, where it must keep within the shelf's width; 0 where it may stand out.</param>
internal sealed record StashEffect(Node Node, float Duration = 1, float Lifetime = 1, float Width = 0)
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
        StaysOverTheShelf();
        var end = Time.Elapsed + Lifetime;
        await Wait.Until(() => StaysOverTheShelf() && Time.Elapsed >= end, token).SuppressCancellation();
        if (showing == _showings)
            Node.SetActive(false);
    }

    // A lesson may light the shelf above its veil while the show plays: the show then sorts with the shelf, over it, where
    // on its own layer it would draw under the veil and behind the lit shelf, only its ends peeking out beside it.
    private bool StaysOverTheShelf()
    {
        // A shelf in narrow rows beside the board, at the window's edge, would cut a show as wide as the whole shelf.
        if (Width > 0 && Node.Parent is { } stash && Math.Min(1, stash.Width / Width) is var scale && Node.LocalScale.X != scale)
            Node.LocalScale = new Vector2(scale);

        if (Node.Get<Canvas>() is not { } canvas || Node.Parent?.GetInParent<Canvas>() is not { } shelf)
            return true;

        var lifted = shelf.Key.CompareTo(new SortKey(canvas.SortingLayer, canvas.SortingOrder)) > 0;
        if (canvas.OverrideSorting == lifted)
            canvas.OverrideSorting = !lifted;
        return true;
    }
}
