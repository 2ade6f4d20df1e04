/*
 * Plays clips through an Animator on a root node, or through a Skeleton on its child _body, and
 * checks the pose after a counted number of frames. The constructor gives the animator two
 * triggered states and a switch; each test sets parameters or plays a state, steps the loop, then
 * reads the state and _body's transform. A step lasts 1/60 s, so a clip of 0.5 s takes 30. Moves
 * are offsets from the rest position, X 100, so Slide ends at 160.
 */
namespace Gemlace.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the run has begun before the nodes are made
    /// and the constructor adds them to the scene.
    /// </summary>
    private readonly Run _run = Run.Begin();
    private readonly Node _body = new Node().At(100, 0);
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _animator = Scene.Add(new Node("Root", _body)).Add<Animator>()
            .On("Show", new Clip(0.5f).Scale(_body, 0, 1, Ease.Linear), then: "Idle")
            .On("Slide", new Clip(1).MoveX(_body, 0, 60, Ease.Linear))
            .Switch("Tilted", new Clip().Rotate(_body, 45, 45));
    }

    private string State => _animator.CurrentState().Name;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ATriggerAndAZeroStepEnterTheStateWhichThenGoesOn()
    {
        _animator.SetTrigger("Unknown");
        _animator.SetTrigger(Animator.Hash("Show"));
        // A step of no length is enough to take the trigger. The state is entered at time 0 and
        // its first value, scale 0, already shows.
        _animator.Advance(0);
        Assert.True(_animator.CurrentState() is { Name: "Show", Length: 0.5f, NormalizedTime: 0 });
        Assert.Equal(Vector2.Zero, _body.LocalScale);
        Loop.Step(30);
        // Step 30 reaches the end without leaving the state; Idle is entered on the step after.
        Assert.Equal(1, _animator.CurrentState().NormalizedTime);
        Loop.Step();
        Assert.True(_animator.CurrentState().IsName("Base Layer.Idle"));
    }

    [Fact]
    public void TriggersActInTheOrderSetAndAnInterruptedClipGoesBackToRest()
    {
        _animator.SetTrigger("Slide");
        _animator.SetTrigger("Show");
        // One step takes one trigger: Slide was set first, and Show stays set until a later step.
        Loop.Step();
        Assert.Equal("Slide", State);
        Loop.Step(10);
        Assert.Equal("Show", State);
        _animator.SetTrigger("Slide");
        // The first step enters Slide and the other 30 play half of it: 100 + 60 * 0.5 = 130.
        Loop.Step(31);
        Assert.Equal(Vector2.One, _body.LocalScale);
        Assert.Equal(130, _body.LocalPosition.X, 0.01);
    }

    [Fact]
    public void ASwitchIsUndisturbedByTriggers()
    {
        _animator.SetBool("Tilted", true);
        _animator.SetTrigger("Show");
        Loop.Step(60);
        Assert.Equal(45, _body.LocalRotation);
        _animator.SetBool("Tilted", false);
        Loop.Step();
        Assert.Equal(0, _body.LocalRotation);
    }

    [Theory]
    [InlineData(false, "Idle", 100)]
    [InlineData(true, "Slide", 131)]
    public void DisablingFreezesAndDeactivatingRestarts(bool keepState, string state, float x)
    {
        _animator.KeepStateOnDisable = keepState;
        _animator.Play("Slide");
        Loop.Step(30);
        _animator.Enabled = false;
        Loop.Step(10);
        Assert.Equal(130, _body.LocalPosition.X, 0.01);
        _animator.Enabled = true;
        // Disabling kept the pose and the time; deactivating the node resets both unless
        // KeepStateOnDisable is set. The single step that follows then adds 60 / 60 = 1, from 130
        // to 131.
        _animator.Node.SetActive(false);
        _animator.Node.SetActive(true);
        Loop.Step();
        Assert.Equal(state, State);
        Assert.Equal(x, _body.LocalPosition.X, 0.01);
    }

    [Fact]
    public void ASwappedControllerGivesThePoseBackAndBlendsOnItsOwnConditions()
    {
        _animator.Play("Slide", normalizedTime: 1);
        Loop.Step();
        _animator.Controller = new AnimatorController()
            .State("Big", new Clip().Scale(_body, 3, 3))
            .Transition(null, "Big", [When.Int("Size", 2)], blend: 0.5f);
        _animator.SetInteger("Size", 2);
        // One step starts the transition and 15 of the blend's 30 follow, so the scale is half way
        // from 1 to 3.
        Loop.Step(16);
        Assert.Equal(100, _body.LocalPosition.X);
        Assert.True(_animator.IsInTransition());
        Assert.Equal(2, _body.LocalScale.X, 0.01);
    }

    [Fact]
    public void ATransitionToAMissingStateIsReportedWhenTheTemplateIsBuilt()
    {
        var log = new LogRecorder();
        new Node().Add<Animator>().On("Show", then: "Idel").Node.FinishBuilding();
        Assert.True(log.Contains("Idel"));
    }

    [Fact]
    public void ASkeletonQueuesLoopsCallsBackAndReturnsToItsSetupPose()
    {
        var heard = new List<string>();
        var skeleton = _body.Add<Skeleton>()
            .Animation("start", new Clip(0.5f).MoveY(_body, 0, 10))
            .Animation("push", new Clip(0.5f).During(0, 0.25f).MoveY(_body, 10, 20).During(0.25f, 0.5f).MoveY(_body, 20, 10).Call(0.25f, () => heard.Add("tap")));
        skeleton.Completed += track => heard.Add(track.Name);
        skeleton.Play("start");
        skeleton.Queue("push", loop: true);
        Loop.Step(30);
        Assert.Equal(["start"], heard);
        // 46 steps are one pass of push, 30 steps, and 16 of the next, just past its second call
        // at step 15 and the turn at Y 20.
        Loop.Step(46);
        Assert.Equal(["start", "tap", "push", "tap"], heard);
        Assert.InRange(_body.LocalPosition.Y, 18, 20);
        skeleton.ResetToSetupPose();
        Assert.Equal(0, _body.LocalPosition.Y);
    }

    [Fact]
    public void ATrackEntryBlendsForItsOwnMixDurationInPlaceOfTheSkeletons()
    {
        var skeleton = _body.Add<Skeleton>()
            .Animation("left", new Clip(1).MoveX(_body, 0, 0))
            .Animation("right", new Clip(1).MoveX(_body, 100, 100));
        skeleton.Play("left", loop: true);
        Loop.Step(2);

        Assert.Equal(0.5f, skeleton.Play("right", loop: true, mixDuration: 0.5f).MixDuration);
        // Half of the 0.5 s mix lies near 150, between left at 100 and right at 200; the wide
        // range does not pin the mixing curve.
        Loop.Step(15);
        Assert.InRange(_body.LocalPosition.X, 110, 190);

        skeleton.Play("left", loop: true, mixDuration: 0);
        Loop.Step();
        Assert.Equal(100, _body.LocalPosition.X);
    }
}
