namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// The cross that pops up on a cell where a tap could neither put down nor pick up, so that the player sees where the
/// refusal happened as well as the held diamonds shaking wherever they are.
/// </summary>
internal sealed class RefusedTapMark : Component
{
    private const float Seconds = 0.5f;

    internal required SpriteRenderer _renderer;

    private Tween? _play;

    public static RefusedTapMark Create(Node parent)
    {
        var renderer = new SpriteRenderer
        {
            Sprite = Art.Get("board/art/refused"),
            SortingLayer = BoardSorting.Raised,
            SortingOrder = BoardSorting.EffectOrder,
        };
        var node = new Node("Refused tap").Add(renderer).Node;
        node.SetParent(parent);
        node.SetActive(false);
        return node.Add(new RefusedTapMark { _renderer = renderer });
    }

    public void PlayAt(Vector2 worldPosition)
    {
        _play?.Kill();
        Node.Position = worldPosition;
        Node.SetActive(true);
        _play = Tweens.Float(0, 1, Seconds, Step).SetTarget(Node).OnComplete(() =>
        {
            _play = null;
            Node.SetActive(false);
        });
    }

    protected override void OnDestroy() => _play?.Kill();

    // Swells in past its size, settles, and fades in the second half.
    private void Step(float progress)
    {
        Node.Scaled(progress < 0.25f ? Mathf.Lerp(0.5f, 1.05f, progress / 0.25f) : Mathf.Lerp(1.05f, 0.9f, (progress - 0.25f) / 0.75f));
        _renderer.Color = Color.White.WithAlpha(progress < 0.5f ? 1 : 1 - (progress - 0.5f) / 0.5f);
    }
}
