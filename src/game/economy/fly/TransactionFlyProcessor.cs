/*
 * Turns each pack of a completed transaction into a sound and a number of icons that fly from a
 * source to a target. Subclasses choose the template, count, animation, sound, end points and
 * parent. OnTransaction hands each pack to ProcessPack, which starts one PlayInternal per icon
 * without awaiting it and registers that icon's landing on the context. PlayInternal takes an
 * instance from the shared pool, flies it, completes the landing and gives the instance back.
 * Dispose destroys the pool.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Animation;

namespace Core.Fly;

/// <summary>
/// Shows each completed transaction as flying icons. Every icon puts its landing on the transaction's context before the
/// handler returns, so the counters that hear the event later can wait for it.
/// </summary>
internal abstract class TransactionFlyProcessor : IDisposable
{
    private const int PROJECTILE_SORTING_ORDER = 0;
    private const string DefaultAnimation = "Reward";

    private readonly Pool _pool = new();

    [Inject(Optional = true)]
    protected IFlySystem? FlySystem { get; private set; }

    [Inject(Optional = true)]
    protected IAudioManager? AudioManager { get; private set; }

    [Inject(Id = UICanvas.CAMERA_UI)]
    protected Camera CameraUI { get; private set; } = null!;

    [Inject(Id = UICanvas.CAMERA_GAMEPLAY)]
    protected Camera CameraGameplay { get; private set; } = null!;

    public void Dispose() => _pool.Destroy();

    /// <summary>
    /// The limit given out is used directly as the number of icons, so the subclass has to derive
    /// it from the amount. At 0 the sound still plays, but nothing flies and no landing is
    /// registered.
    /// </summary>
    protected abstract bool TryGetProjectile(
        IPack pack, TransactionContext context, int amount, out AssetReference? reference, out int limit, out FlyAnimation? animation);

    protected abstract bool TryGetSound(IPack pack, out AudioReference? reference);

    protected abstract bool TryGetTarget(
        IPack pack, TransactionContext context, [NotNullWhen(true)] out IAnimationTarget? target);

    protected abstract bool TryGetSource(
        IPack pack, TransactionContext context, [NotNullWhen(true)] out IAnimationTarget? source);

    /// <summary>The parent of the projectiles; without one nothing flies.</summary>
    protected abstract Node? GetContainer(IPack pack, TransactionContext context);

    /// <summary>The amount from which the number of icons follows.</summary>
    protected virtual int GetAmount(IPack pack) => pack is AmountPack { Amount: > 0 } count ? count.Amount : 1;

    /// <summary>Null without a template, and once the scene has been left.</summary>
    protected virtual async Task<Node?> GetProjectileInstance(
        IPack pack, AssetReference? projectile, Node container, CancellationToken token)
    {
        if (await _pool.Spawn(projectile, container, token) is not { } instance)
            return null;

        try
        {
            ConfigureProjectileCanvas(instance);
            if (instance.TryGet<ProjectileItemView>(out var view))
                await view.Initialize(pack, token);
            // The node may have been destroyed while its icon loaded; the caller then gets null
            // and skips the flight.
            return instance.OrNull();
        }
        catch
        {
            // When this throws, the caller never receives the instance, so it has to go back to
            // the pool here.
            Recycle(instance);
            throw;
        }
    }

    /// <summary>The point of the UI that lies over a point of the game world.</summary>
    protected Vector2 WorldToUIPos(Vector2 worldPos) => CameraUI.ScreenToWorld(CameraGameplay.WorldToScreen(worldPos));

    protected Vector2 UIToWorld(Vector2 uiPos) => CameraGameplay.ScreenToWorld(CameraUI.WorldToScreen(uiPos));

    protected IAnimationTarget WorldToUITarget(Vector2 worldPos) => new AnimationTargetFunc(() => WorldToUIPos(worldPos));

    /// <summary>
    /// The lambda reads the node's position at each query, so the target follows a node that moves.
    /// </summary>
    protected IAnimationTarget WorldToUITarget(Node node) => new AnimationTargetFunc(() => WorldToUIPos(node.Position));

    protected IAnimationTarget UIToWorldTarget(Vector2 uiPos) => new AnimationTargetFunc(() => UIToWorld(uiPos));

    protected IAnimationTarget UIToWorldTarget(Node node) => new AnimationTargetFunc(() => UIToWorld(node.Position));

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction(Transaction transaction)
    {
        // Without a fly system no landing is registered either, so nothing is left waiting for an
        // icon.
        if (FlySystem is null)
            return;

        foreach (var pack in transaction.Packs)
            ProcessPack(pack, transaction.Context);
    }

    private void ProcessPack(IPack pack, TransactionContext context)
    {
        // All the conditions are settled before the sound and the first landing, so a refused pack
        // stays silent and leaves nothing on the context to wait for.
        if (!TryGetProjectile(pack, context, GetAmount(pack), out var projectile, out var count, out var animation)
            || !TryGetTarget(pack, context, out var target)
            || !TryGetSource(pack, context, out var source)
            || GetContainer(pack, context) is not { } container)
        {
            return;
        }

        if (TryGetSound(pack, out var sound) && sound.IsReferenceValid())
            AudioManager?.PlaySound(sound);

        // The context's animation wins over the projectile's own, and the default applies when
        // neither names one.
        var flight = new Flight(
            pack, context.AnimationSource, projectile, container, source, target, context.FlyAnimation ?? animation?.AssetName ?? DefaultAnimation);
        for (var index = 0; index < count; index++)
        {
            var landing = new CompletionSource();
            // Returns at the first await that has to wait, so the icons of a pack run side by
            // side; the index tells the fly system which one it is playing.
            PlayInternal(flight, index, landing).Forget();
            context.AddAnimationSource(pack.Reference, landing);
        }
    }

    private async Task PlayInternal(Flight flight, int index, CompletionSource landing)
    {
        Node? instance = null;
        try
        {
            // Holds the icon back until the context's own animation source lets it go. Input is
            // blocked only after this wait, for the spawn and the flight.
            if (flight.Release is not null)
                await flight.Release.NewWaiter();

            using var block = new InputBlock(this);
            instance = await GetProjectileInstance(flight.Pack, flight.Projectile, flight.Container, CancellationToken.None);
            if (instance is not null)
                await FlySystem!.Play(instance, flight.Source, flight.Target, flight.Animation, index);
        }
        catch (Exception exception) when (flight.Container.IsAlive())
        {
            // Reached only while the container lives. Once it is gone the filter lets the
            // exception pass on to Forget, but the landing is completed all the same.
            Log.Exception(exception);
        }
        finally
        {
            // Also after a failure, or the counter that waits for this icon would never show the new balance.
            landing.TrySetResult();
            Recycle(instance);
        }
    }

    private void ConfigureProjectileCanvas(Node projectileInstance)
    {
        if (projectileInstance.GetInChildren<Canvas>() is not { } canvas)
            return;

        (canvas.Camera, canvas.OverrideSorting) = (CameraUI, true);
        (canvas.SortingLayer, canvas.SortingOrder) = (UISortingLayer.UIForeground, PROJECTILE_SORTING_ORDER);
    }

    /// <summary>
    /// Accepts null and destroyed nodes, so callers can pass whatever the spawn left them with.
    /// </summary>
    private void Recycle(Node? instance)
    {
        if (instance.IsAlive())
            _pool.Despawn(instance);
    }

    /// <summary>What the icons of one pack share.</summary>
    private sealed record Flight(
        IPack Pack,
        CompletionSource? Release,
        AssetReference? Projectile,
        Node Container,
        IAnimationTarget Source,
        IAnimationTarget Target,
        string Animation);
}
