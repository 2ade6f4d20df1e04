using System.Numerics;
using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>Emits, moves and draws short-lived sprites. Disabling it stops it and clears its particles.</summary>
public sealed partial class ParticleSystem : Renderer
{
    private const float PrewarmStep = 0.1f;

    private static readonly RunLocal<CallList<ParticleSystem>> Running = new(StartStepping);

    // Apart from the game's own source, so that decoration never changes what the game draws by lot.
    private static readonly RunLocal<Random> Dice = new(() => Run.Options.Seed is { } seed ? new Random(seed) : new Random());

    private readonly List<Particle> _particles = [];
    private float _cycleTime;
    private float _owed;
    private AmbientTime _ambientOwed;
    private bool _isBurstDue;
    private Vector2? _lastPosition;

    public bool IsEmitting { get; private set; }

    /// <summary>From <see cref="Play"/> until emission has ended and the last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public override Rect LocalBounds => Rect.FromCenter(default, ShapeSize).Expand(Speed.Max * Lifetime.Max + Size.Max / 2);

    /// <summary>Simulation units per node unit.</summary>
    private float UnitScale => IsWorldSpace ? Node.TransformVector(Vector2.UnitY).Length() : 1;

    /// <summary>Starts a new cycle. Particles already out live on.</summary>
    public void Play(bool withChildren = true) => Apply(withChildren, static system => system.Begin());

    /// <summary>Ends emission. Particles already out live on, unless cleared.</summary>
    public void Stop(bool clear = false, bool withChildren = true) => Apply(withChildren, system => system.End(clear));

    public void Clear(bool withChildren = true) => Apply(withChildren, static system => system.DropParticles());

    /// <summary>Emits at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(Vector2.Zero);
    }

    /// <summary>Emits as if the node stood at a world position.</summary>
    public void EmitAt(Vector2 world, int count = 1, Color? color = null)
    {
        for (var i = 0; i < count; i++)
            Spawn(Node.InverseTransformPoint(world), color);
    }

    /// <summary>
    /// Advances by a frame's time, as the loop does for a system that isn't <see cref="IsManual"/>. One that emits for ever
    /// is ambient motion: on a screen at rest it moves only in the frames that draw it, by all the time it owes.
    /// </summary>
    public void Step(float frameSeconds)
    {
        if (_ambientOwed.Take(frameSeconds, !Looping || Redraw.MovesAmbient, out var seconds))
            Simulate(seconds);
    }

    /// <summary>Advances this system alone, by any time: what it emits on the way is spread along it.</summary>
    public void Simulate(float seconds)
    {
        // A system that emits for ever is ambient motion; a burst is the answer to something.
        using var ambient = Redraw.Ambient(Looping);
        if (_particles.Count > 0)
            Move(seconds);
        if (IsEmitting)
            EmitDue(seconds);
        if (IsPlaying && !IsEmitting && _particles.Count == 0)
            Finish();
    }

    /// <summary>Draws with a painter that is set to this node's space.</summary>
    public void DrawParticles(Painter painter, Color tint)
    {
        var nodeSpace = painter.Transform;
        var space = IsWorldSpace ? Matrix3x2.Identity : nodeSpace;
        foreach (ref readonly var particle in Particles)
        {
            var size = SizeOf(particle);
            var angle = Stretch > 0 ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : particle.Rotation * Mathf.Deg2Rad;
            var length = Stretch > 0 ? size * Stretch : size;
            var height = size * Sprite.Size.Y / SheetTiles.Y / (Sprite.Size.X / SheetTiles.X);

            // The lifetime serves as a phase, so that a burst does not turn over in step.
            if (Flutter > 0)
                height *= MathF.Cos((particle.Age * Flutter + particle.Lifetime * 100) * MathF.Tau);

            var rect = new Rect(size / 2 - length, -height / 2, length, height);
            painter.Transform = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(particle.Position) * space;
            if (SheetTiles == Vector2Int.One)
                painter.DrawSprite(Sprite, rect, ColorOf(particle) * tint);
            else
                painter.DrawSprite(Sprite, rect, FrameOf(particle), ColorOf(particle) * tint);
        }

        painter.Transform = nodeSpace;
    }

    public float SizeOf(in Particle particle) => particle.Size * SizeOverLife.Evaluate(particle.Progress);

    public Color ColorOf(in Particle particle) => particle.Color.WithAlpha(particle.Color.A * AlphaOverLife.Evaluate(particle.Progress));

    /// <summary>The part of the sprite that a particle shows now, as fractions of it.</summary>
    public Rect FrameOf(in Particle particle)
    {
        var (across, total) = (SheetTiles.X, SheetTiles.X * SheetTiles.Y);
        var progress = Mathf.Repeat((FrameOverLife?.Evaluate(particle.Progress) ?? particle.Progress) * SheetCycles, 1);
        var frame = (SheetRow is { } row ? (int)(progress * across) + row * across : (int)(progress * total)) % total;
        var size = Vector2.One / (Vector2)SheetTiles;
        return new Rect(new Vector2(frame % across, frame / across) * size, size);
    }

    protected override void OnEnable()
    {
        _ambientOwed = default;
        Running.Value.Add(this);
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        Running.Value.Remove(this);
        End(clear: true);
    }

    protected override void OnDraw(Painter painter)
    {
        if (!IsManual)
            DrawParticles(painter, Color);
    }

    private static CallList<ParticleSystem> StartStepping()
    {
        Loop.Subscribe(LoopPhase.Animation, static () => Running.Value.ForEach(static system =>
        {
            if (!system.IsManual)
                system.Step(system.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }));
        return new CallList<ParticleSystem>();
    }

    private void Apply(bool withChildren, Action<ParticleSystem> action)
    {
        if (withChildren)
            Node.GetAllInChildren<ParticleSystem>().ForEach(action);
        else
            action(this);
    }

    private void Begin()
    {
        IsPlaying = IsEmitting = _isBurstDue = true;
        (_cycleTime, _owed, _lastPosition) = (0, 0, null);
        for (var time = 0f; Prewarm && Looping && time < Lifetime.Max; time += PrewarmStep)
            Simulate(PrewarmStep);
    }

    private void End(bool clear)
    {
        IsEmitting = false;
        if (!clear)
            return;

        IsPlaying = false;
        DropParticles();
    }

    // Forgetting the position keeps a pooled trail from drawing a line to its next place.
    private void DropParticles()
    {
        if (_particles.Count > 0)
            Redraw.Request();
        _particles.Clear();
        _lastPosition = null;
    }

    private void Finish()
    {
        IsPlaying = false;
        if (StopAction == ParticleStopAction.Deactivate)
            Node.SetActive(false);
        else if (StopAction == ParticleStopAction.Destroy)
            Node.Destroy();
    }

    private void Move(float seconds)
    {
        Redraw.Request();
        var pull = Gravity * UnitScale * seconds;
        var damping = MathF.Exp(-Drag * seconds);
        var particles = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + pull) * damping;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
                particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    private void EmitDue(float seconds)
    {
        if (_isBurstDue)
            Emit(Burst);

        // Spread along the way the node has come, so that a fast trail has no gaps.
        var wayBack = Node.InverseTransformVector((_lastPosition ?? Node.Position) - Node.Position);
        _lastPosition = Node.Position;
        _owed += Rate * seconds + RateOverDistance * wayBack.Length();
        var count = Math.Min((int)_owed, MaxParticles);
        _owed %= 1;
        for (var i = 0; i < count; i++)
        {
            // The later along the way back, the earlier it came out, and the older it is by now.
            if (Spawn(IsWorldSpace ? wayBack * i / count : Vector2.Zero) && i > 0)
                AgeNewest(seconds * i / count);
        }

        _cycleTime += seconds;
        _isBurstDue = _cycleTime >= Duration;
        if (!_isBurstDue)
            return;

        _cycleTime -= Duration;
        IsEmitting = Looping;
    }

    private void AgeNewest(float seconds)
    {
        ref var particle = ref CollectionsMarshal.AsSpan(_particles)[^1];
        particle.Age = seconds;
        particle.Velocity = (particle.Velocity + Gravity * UnitScale * seconds) * MathF.Exp(-Drag * seconds);
        particle.Position += particle.Velocity * seconds;
        particle.Rotation += particle.Spin * seconds;
        if (particle.Age >= particle.Lifetime)
            _particles.RemoveAt(_particles.Count - 1);
    }

    private bool Spawn(Vector2 origin, Color? color = null)
    {
        if (_particles.Count >= MaxParticles)
            return false;

        Redraw.Request();

        var random = Dice.Value;
        var spot = Shape == EmitterShape.Rectangle
            ? new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)
            : new Vector2(MathF.Sqrt(random.NextSingle()) / 2, 0).Rotated(random.NextSingle() * 360);
        var position = origin + spot * ShapeSize;
        var velocity = new Vector2(Speed.Pick(random), 0).Rotated(Direction + (random.NextSingle() - 0.5f) * Spread);
        _particles.Add(new Particle
        {
            Position = IsWorldSpace ? Node.TransformPoint(position) : position,
            Velocity = IsWorldSpace ? Node.TransformVector(velocity) : velocity,
            Size = Size.Pick(random) * UnitScale,
            Rotation = Rotation.Pick(random),
            Spin = Spin.Pick(random),
            Lifetime = MathF.Max(Lifetime.Pick(random), float.Epsilon),
            Color = color ?? (Colors.Count > 0 ? Colors[random.Next(Colors.Count)] : Color.White),
        });
        return true;
    }
}
