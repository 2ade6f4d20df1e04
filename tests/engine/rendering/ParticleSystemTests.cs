/*
 * Checks when particles appear, where, and which picture of a sheet they show. Each test adds one
 * ParticleSystem to a stage, steps the loop or calls Simulate, and reads Particles or the drawn
 * pixels.
 */
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

public sealed class ParticleSystemTests
{
    [Fact]
    public void ABurstPlaysOnActivationAndThenDeactivatesItsNode()
    {
        using var stage = new RenderStage();
        var system = Add(new ParticleSystem
        {
            Looping = false, Duration = 0.1f, Rate = 0, Burst = 30, MaxParticles = 20, Lifetime = 0.5f,
            StopAction = ParticleStopAction.Deactivate,
        });

        for (var round = 0; round < 2; round++)
        {
            system.Node.SetActive(true);
            Loop.StepSeconds(0.4);
            // The burst of 30 is cut to MaxParticles. At 0.4 s they still live; at 0.6 s their 0.5
            // s are over and the node goes inactive, ready for the next round.
            Assert.Equal(20, system.Particles.Length);
            Loop.StepSeconds(0.2);
            Assert.False(system.Node.ActiveSelf);
        }
    }

    [Fact]
    public void ASingleParticleAppearsWhereItIsAskedFor()
    {
        using var stage = new RenderStage();
        var system = Add(new ParticleSystem { PlayOnEnable = false, Sprite = Sprite.White, Speed = 0, Size = 5 }).At(10, 10).Scaled(2);

        system.EmitAt(new Vector2(70, 30), color: Red);
        Loop.StepSeconds(0.2);

        Shows((70, 30, Red), (10, 10, Color.Black));
    }

    [Fact]
    public void AWorldSpaceTrailFillsTheWayItCame()
    {
        using var stage = new RenderStage();
        var system = Add(new ParticleSystem { IsWorldSpace = true, Rate = 0, RateOverDistance = 1, Speed = 0 });
        Loop.Step();

        system.At(4, 0);
        Loop.Step();

        // One particle per unit over a way of 4 units gives four.
        Assert.Equal([4, 3, 2, 1], system.Particles.ToArray().Select(particle => particle.Position.X));
    }

    [Fact]
    public void AManualSystemMovesOnlyByHandAndPlaysItsSheetFromTheBottomRow()
    {
        using var stage = new RenderStage();
        var system = Add(new ParticleSystem { IsManual = true, Rate = 0, Lifetime = 1, SheetTiles = new Vector2Int(4, 2) });
        system.Emit(1);

        Loop.StepSeconds(2);
        // Half of the lifetime of 1 is frame 4 of 8, counted from 0: first column, second row
        // played. The two seconds stepped before did not age the particle.
        system.Simulate(0.5f);

        Assert.Equal(new Rect(0, 0.5f, 0.25f, 0.5f), system.FrameOf(system.Particles[0]));
    }
}
