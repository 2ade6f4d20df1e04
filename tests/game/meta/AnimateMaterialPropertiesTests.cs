/*
 * Checks that an image with animated material properties works on its own copy of a shared
 * material, first with hand-set values and then inside the stage-complete banner. The component
 * makes the copy once the node is in the scene and the loop has stepped, and writes its animated
 * values to the named shader properties on later steps, so each check follows a Loop.Step.
 */
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Tests;

public sealed class AnimateMaterialPropertiesTests
{
    private const string Shine = "gallery/effects/shine";

    [Fact]
    public void TheImageGetsANamedCopyThatTakesTheValuesEachFrameAndIsDestroyedWithIt()
    {
        using var run = Run.Begin();
        var shared = Assets.Get<Material>(Shine);
        var image = new Node("Lock").Add(new Image { Material = shared });
        var animate = image.Node.Add(new AnimateMaterialProperties { _image = image, _propertyName0 = "_Progress", _propertyName1 = "" });
        Scene.Add(image.Node);
        Loop.Step();

        var copy = image.Material!;
        Assert.NotSame(shared, copy);
        Assert.Equal("shine_Cloned_Lock", copy.Name);
        Assert.Same(shared.Shader, copy.Shader);

        (animate._animatedValue0, animate._animatedValue1) = (0.6f, 0.9f);
        // The second property name is still empty, so its 0.9 goes nowhere and _Strength stays 0.
        // The shared material must not change, or other images using it would change too.
        Loop.Step();
        Assert.Equal(0.6f, copy.GetFloat("_Progress"));
        Assert.Equal(0, copy.GetFloat("_Strength"));
        Assert.Equal(0, shared.GetFloat("_Progress"));

        // The name is read again on each step, so setting it now is enough for the waiting value
        // to arrive.
        animate._propertyName1 = "_Strength";
        Loop.Step();
        Assert.Equal(0.9f, copy.GetFloat("_Strength"));

        image.Node.Destroy();
        Loop.Step();
        Assert.True(copy.IsDestroyed);
        Assert.False(shared.IsDestroyed);
    }

    [Fact]
    public void TheStageCompleteBannerSweepsALightAcrossItsLockAndPutsItOutAgain()
    {
        using var run = Run.Begin();
        var view = Scene.Add(StageCompleteView.Build()).Require<StageCompleteView>();
        Loop.Step();
        // Play is started without waiting, because the loop below has to step the frames that it
        // runs on.
        view.Play(CancellationToken.None, null).Forget();

        var image = view._banner.GetInChildren<AnimateMaterialProperties>()!._image;
        var material = image.Material!;
        var (progress, strongest) = (new List<float>(), 0f);
        for (var frame = 0; frame < 120; frame++)
        {
            Loop.Step();
            // A copy made anew during the sweep would leave this test reading a material that is
            // no longer shown.
            Assert.Same(material, image.Material);
            progress.Add(material.GetFloat("_Progress"));
            strongest = MathF.Max(strongest, material.GetFloat("_Strength"));
        }

        Assert.Contains("_Cloned_", material.Name, StringComparison.Ordinal);
        // Sorting must leave the list as it is, so the light never moves backwards. The 120 frames
        // have to outlast the sweep, since the strength must be back at 0 afterwards.
        Assert.Equal(progress.Order(), progress);
        Assert.True(progress.Max() > 0.95f && strongest > 0.95f, $"The light reached {progress.Max()} at {strongest}.");
        Assert.Equal(0, material.GetFloat("_Strength"));
    }
}
