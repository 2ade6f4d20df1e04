/*
 * Tests the animation helpers for curves, rotations, layers and cameras, and the behaviour that
 * plays skeleton animations when an animator enters a state. The pure functions are called with
 * fixed numbers, while the others work on nodes placed in the scene. Where time matters, the loop
 * is stepped by hand, so results depend on simulated seconds.
 */
using System.Numerics;
using Game.CoreKernel.AnimationsGraph.Animations;
using KernelObjects = Game.CoreKernel.AnimationsGraph.Extensions.GameObjectExtensions;
using Helper = Game.CoreKernel.AnimationsGraph.Animations.AnimationsHelper;

namespace Game.Tests;

public sealed class AnimationsHelperTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void CurvesAndTheMiddleTurnGiveTheirKnownValues()
    {
        // Inputs outside the range are clamped: -1 gives 0 and 2 gives 1. Inside it, 0.25 gives 4
        // × 0.25³ = 0.0625, and 0.75 mirrors that as 1 - 0.0625.
        Assert.Equal([0, 0.0625f, 0.5f, 0.9375f, 1], new[] { -1, 0.25f, 0.5f, 0.75f, 2 }.Select(Helper.InOutCubic));
        Assert.Equal([0.5f, 0, 1], new[] { 5f, -3, 30 }.Select(value => Helper.SmoothStep(0, 10, value)));

        var turn = Helper.GetMiddleRotation(Vector3.Zero, Vector3.UnitX, new Vector3(1, 1, 0), out var weight);
        Assert.Equal(0.5f, weight);
        Assert.Equal(-45, Helper.AngleAboutZ(turn), 3);
        // Three equal points have no direction to turn between, so the weight is 0.
        Helper.GetMiddleRotation(Vector3.One, Vector3.One, Vector3.One, out weight);
        Assert.Equal(0, weight);
    }

    [Fact]
    public void TheLayersAreTheCanvasesNumbersAndAnUnknownNameIsMinusOne()
    {
        Assert.Equal((3, 5, 10), (Helper.LAYER_GAMEPLAY, Helper.LAYER_UI_CAMERA, Helper.LAYER_OVERLAY));
        Assert.Equal(-1, Helper.LayerNumber("Backstage"));
        Assert.Equal(-1, Helper.LayerNumber("None"));
    }

    [Fact]
    public void RaisingFromTheGameplayLayerSortsFiveHigherAndGoingBackFiveLower()
    {
        var child = new Node("Child");
        var node = Scene.Add(new Node("Piece", child) { Layer = Helper.LAYER_GAMEPLAY });
        var group = node.Add(new SortingGroup { SortingOrder = 3 });

        // Leaving the gameplay layer adds five to the sorting order, 3 to 8, and the child's layer
        // follows. Repeating the switch or moving on to UI adds nothing more, so the return
        // subtracts five once and lands on 3 again.
        Helper.SwitchLayer(node, Helper.Layer.Overlay);
        Assert.Equal((10, 10, 8), (node.Layer, child.Layer, group.SortingOrder));
        Helper.SwitchLayer(node, Helper.Layer.Overlay);
        Helper.SwitchLayer(node, Helper.Layer.UI);
        Assert.Equal((5, 8), (child.Layer, group.SortingOrder));
        Helper.SwitchLayer(node, Helper.Layer.Gameplay);
        Assert.Equal((3, 3), (child.Layer, group.SortingOrder));
    }

    [Fact]
    public void ACameraIsTheCanvassOrTheFirstThatSeesTheLayerElseAnError()
    {
        var log = new LogRecorder();
        var near = Scene.Add(new Node("Near")).Add(new Camera { LayerMask = Camera.MaskOf(5) });
        var far = Scene.Add(new Node("Far")).Add(new Camera { LayerMask = Camera.MaskOf(3), Depth = 1 });
        Loop.Step();
        // This canvas is given no camera, so the lookup for the piece goes on to the cameras that
        // see its layer.
        var canvas = Scene.Add(new Node("Canvas")).Add(new Canvas());
        var piece = new Node("Piece") { Layer = 3 };
        piece.SetParent(canvas.Node);

        Assert.Same(far, KernelObjects.GetCamera(piece));
        Assert.Same(near, KernelObjects.GetCamera(new Node("Label") { Layer = 5 }));
        Assert.Null(KernelObjects.GetCamera(new Node("Lost") { Layer = 7 }));
        Assert.True(log.Contains("Failed to find camera for object name: Lost layer: 7"));
    }

    [Fact]
    public void EnteringAStatePlaysItsEntriesAndFiresTheTriggerWhenTheLastCompletes()
    {
        var bone = new Node("Bone");
        var root = Scene.Add(new Node("Root", bone));
        var skeleton = bone.Add<Skeleton>().Animation("open", new Clip(0.5f).MoveX(bone, 0, 10)).Animation("idle", new Clip(0.5f).MoveX(bone, 10, 10));
        var heard = new List<string>();
        // The skeleton sits on a child of the node with the animator, so the behaviour has to find
        // it below its own node.
        bone.Add(new SkeletonStateBehaviourEventHandler { TrackCallbacks = [new("idle", () => heard.Add("idle set"))] });
        var behaviour = new SkeletonGraphicStateBehaviour
        {
            Tracks = [new("open", delay: 0.25f), new("idle", mixDuration: 0.1f)],
            OnCompleteTrigger = "Done",
        };
        var animator = root.Add<Animator>().Default("Shown").Attach(behaviour).On("Done", "Closed");
        Loop.Step();

        // The idle callback is heard while "open" is still current: it fires when the track is
        // set, not when it begins to play.
        Assert.Equal(["idle set"], heard);
        Assert.Equal("open", skeleton.Current()!.Name);
        Assert.Equal(0.25f, skeleton.Current()!.Delay);
        // 0.2 seconds lie within the first track's delay of 0.25, so the bone has not moved.
        Loop.StepSeconds(0.2);
        Assert.Equal(0, bone.LocalPosition.X);
        // The delay and the two clips take at most 0.25 + 0.5 + 0.5 = 1.25 seconds, and 1.4 have
        // passed. The trigger waits for the last track, then moves the animator on.
        Loop.StepSeconds(1.2);
        Assert.Equal("idle", skeleton.Current()!.Name);
        Assert.Equal("Closed", animator.CurrentState().Name);
    }
}
