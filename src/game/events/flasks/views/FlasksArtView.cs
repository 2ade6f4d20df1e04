/*
 * Shows the campaign's progress by sending triggers to the animators that Compose builds.
 * Initialize plays the sigils first and the central item after them. The model's stage becomes the
 * index of the last won stage; sigils before it are set lit, that one plays its lighting, and
 * those after it get no trigger and stay as they are.
 */
namespace Game.Flasks;

/// <summary>
/// The event's picture: a sigil for each stage around a cauldron. Each won stage lights its sigil; the cauldron bubbles
/// when one lights.
/// </summary>
internal sealed class FlasksArtView : Component
{
    public const string IDLE = "idle", COMPLETE = "complete", REACT = "react", HIDDEN = "hidden";

    /// <summary>
    /// Seconds waited after each COMPLETE or REACT trigger. The default of 1 outlasts both clips
    /// made in Compose, 0.6 and 0.8.
    /// </summary>
    internal float _completionDelay = 1;
    internal List<Animator> _items = [];
    internal Animator? _centralItem;

    /// <summary>
    /// Cancellation is swallowed at each part, so a cancelled sigil wait still lets the central
    /// item get its trigger.
    /// </summary>
    public async Task Initialize(LoadableFlasksModel model, bool instant, CancellationToken token)
    {
        await UpdateProgress(model, instant, token).SuppressCancellation();
        await UpdateCentralItem(token).SuppressCancellation();
    }

    public Task UpdateProgress(LoadableFlasksModel model, bool instant, CancellationToken token)
    {
        // The index of the last won stage. In stage 3 it is 2, and 3 once the last stage is
        // completed; in stage 0 it is -1, which lights nothing.
        var completed = model.IsLastStageCompleted() ? model.CurrentStageIndex : model.CurrentStageIndex - 1;
        return UpdateProgress(completed, _items, instant, token).SuppressCancellation();
    }

    /// <summary>
    /// With completed = 2, sigils 0 and 1 go straight to lit and sigil 2 plays its lighting,
    /// followed by the delay. When instant, all three are set lit without a wait.
    /// </summary>
    public async Task UpdateProgress(int completed, IReadOnlyList<Animator> items, bool instant, CancellationToken token)
    {
        for (var i = 0; i < items.Count && i <= completed; i++)
        {
            if (i < completed || instant)
            {
                items[i].SetTrigger(IDLE);
                continue;
            }

            items[i].SetTrigger(COMPLETE);
            await Wait.Seconds(_completionDelay, token);
            token.ThrowIfCancellationRequested();
        }
    }

    public async Task UpdateCentralItem(CancellationToken token)
    {
        if (_centralItem is null)
            return;

        _centralItem.SetTrigger(REACT);
        await Wait.Seconds(_completionDelay, token);
        token.ThrowIfCancellationRequested();
    }

    /// <summary>For a layout that was put together by hand: every animated item below the view, when none is listed.</summary>
    public void CollectItems()
    {
        // A list that is already filled is kept. The central item and an animator on the view's
        // own node are left out, since they stand for no stage.
        if (_items.Count == 0)
            _items = [.. Node.GetAllInChildren<Animator>().Where(animator => animator != _centralItem && animator.Node != Node)];
    }

    /// <summary>The picture with one sigil per stage, in a ring over the cauldron.</summary>
    public static FlasksArtView Compose(float width, float height, int stages)
    {
        var colours = new[] { 0xff5b8a, 0xffb03b, 0xffe14d, 0x5fdc7a, 0x4fb6ff, 0xb07bff };
        var cauldron = Kit.Icon(FlasksArt.Cauldron, height * 0.62f).Node.At(0, -height * 0.12f);
        var centralItem = cauldron.Add<Animator>()
            .Default("Idle", Motion.Breathe(cauldron, 1.03f))
            .On(REACT, "React", new Clip(0.8f).Scale(cauldron, [1, 1.18f, 0.94f, 1.06f, 1]), then: "Idle");
        var glow = Kit.Glow(height * 0.9f, Palette.Sunlight.WithAlpha(0.35f)).Node.At(0, -height * 0.1f);
        var items = new List<Animator>();
        var sigils = new List<Node>();
        for (var i = 0; i < stages; i++)
        {
            // Spreads the sigils over an arc from 27 to 153 degrees, left to right because the
            // cosine is negated. Three stages stand at 27, 90 and 153; Math.Max keeps a single
            // stage from dividing zero by zero.
            var angle = MathF.PI * (0.15f + 0.7f * i / Math.Max(1, stages - 1));
            var at = new Vector2(-MathF.Cos(angle) * width * 0.38f, MathF.Sin(angle) * height * 0.3f);
            var sigil = Kit.Icon(FlasksArt.Sigil, 150);
            sigil.Color = Color.Hex((uint)colours[i % colours.Length]);
            var node = Kit.Group(sigil.Node).Sized(150, 150).At(at.X, at.Y);
            // An unwon sigil waits dark and small; the trigger that wins it lights it for good.
            items.Add(node.Add<Animator>()
                .Default("Dark", new Clip(0.01f).Scale(node, [0.7f, 0.7f]).Alpha(node, 0.35f, 0.35f))
                .On(HIDDEN, "Dark")
                .On(IDLE, "Lit", new Clip(0.01f).Scale(node, [1, 1]).Alpha(node, 1, 1))
                .On(COMPLETE, "Lighting", new Clip(0.6f).Scale(node, [0.7f, 1.4f, 1]).Alpha(node, 0.35f, 1), then: "Lit"));
            sigils.Add(node);
        }

        var root = Kit.Group([glow, cauldron, .. sigils]).Sized(width, height);
        return root.Add(new FlasksArtView { _items = items, _centralItem = centralItem });
    }
}
