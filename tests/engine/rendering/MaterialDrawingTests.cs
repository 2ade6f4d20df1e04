/*
 * Checks what a Material does to drawing and what it keeps for it. The drawing tests open a
 * RenderStage, add images to its canvas and compare the picture through Shows or Pixels: a shader
 * gets the image's sprite and the material's floats, and an image whose material cannot be used
 * falls back to its plain look. The tests about pages begin a Run, call Material.ShaderFor on a
 * PixelSheet directly and tell from a zero Handle that a built shader was disposed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

public sealed class MaterialDrawingTests
{
    // Shows the sprite left of the cut across it and white to the right, blended towards white by the strength.
    private const string Cut = """
        // Shader "Tests/Cut"
        uniform shader _MainTex;
        uniform float4 _MainTexRect;
        uniform float _Cut;
        uniform float _Whiten;
        half4 main(float2 p) {
            float2 uv = (p - _MainTexRect.xy) / _MainTexRect.zw;
            half4 c = _MainTex.eval(p);
            if (uv.x > _Cut) { return half4(1); }
            return half4(mix(c.rgb, half3(c.a), _Whiten), c.a);
        }
        """;

    [Fact]
    public void AnImageIsDrawnThroughItsMaterialWithTheFloatsAndItsSpriteAsInput()
    {
        using var stage = new RenderStage();
        var image = Add(new Image { Sprite = Flag() }, stage.Canvas).Stretch();
        var material = new Material(Shader.Compile(Cut), "Cut");
        material.SetFloat("_Cut", 0.75f);
        material.SetFloat("Unknown", 3);
        image.Material = material;
        // The image fills the width, so x = 60 gives a uv.x of about 0.6, left of the cut at 0.75,
        // and keeps the sprite's colour, while x = 90 gives about 0.9 and turns white.
        Shows((10, 50, Red), (60, 50, Green), (60, 95, Blue), (90, 50, Color.White), (90, 95, Color.White));

        material.SetFloat("_Cut", 0.25f);
        material.SetFloat("_Whiten", 0.5f);
        // Values set after the material was assigned take effect. Red (1, 0, 0) mixed half with
        // its alpha of 1 gives (1, 0.5, 0.5), and x = 60 now lies right of the cut.
        Shows((10, 50, new Color(1, 0.5f, 0.5f)), (60, 50, Color.White));

        image.Color = new Color(0, 0, 1);
        // The image's colour multiplies what the shader returns: (1, 0.5, 0.5) times (0, 0, 1)
        // leaves (0, 0, 0.5), and white becomes blue.
        Shows((10, 50, new Color(0, 0, 0.5f)), (60, 50, Blue));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void ANumberTheMaterialGivesNoValueReadsZeroWhateverTheMemoryHeldBefore()
    {
        using var stage = new RenderStage();
        var shader = Shader.Compile(Cut);
        var image = Add(new Image { Sprite = Flag() }, stage.Canvas).Stretch();
        Shows((10, 50, Red));
        for (var round = 0; round < 5; round++)
        {
            // Freed blocks of the size that the shader's numbers take, full of ones: _Whiten at one would show white.
            LeaveOnesBehind(shader);
            var material = new Material(shader);
            material.SetFloat("_Cut", 0.75f);
            image.Material = material;
            Shows((10, 50, Red), (60, 50, Green), (90, 50, Color.White));
        }

        Assert.Empty(stage.Errors);

        static void LeaveOnesBehind(Shader shader)
        {
            // UniformSize is in bytes; dividing by the size of a float lets each block match the
            // shader's numbers in length, so that an allocator is likely to hand it out again.
            var ones = new float[shader.Effect.UniformSize / sizeof(float)];
            Array.Fill(ones, 1f);
            // The blocks are held together and freed together below; freeing each before the next
            // is made could reuse the same memory each time.
            var blocks = new SKData[32];
            for (var i = 0; i < blocks.Length; i++)
            {
                blocks[i] = SKData.Create(ones.Length * sizeof(float));
                Marshal.Copy(ones, 0, blocks[i].Data, ones.Length);
            }

            foreach (var block in blocks)
                block.Dispose();
        }
    }

    [Fact]
    public void WithoutAMaterialOrOnceItIsDestroyedTheImageDrawsAsBefore()
    {
        using var stage = new RenderStage();
        var image = Add(new Image { Sprite = Flag(), Type = ImageType.Sliced }, stage.Canvas).Sized(60, 40).At(5, -10);
        Add(new Image { Sprite = Flag() }, stage.Canvas).Sized(30).At(-30, 30);
        var plain = Pixels();

        var material = new Material(Shader.Compile(Cut));
        material.SetFloat("_Cut", 0.5f);
        image.Material = material;
        // Proves that the material alters the picture at all, without which the later comparisons
        // with the plain one would mean nothing.
        Assert.NotEqual(plain, Pixels());

        material.Destroy();
        Assert.True(material.IsDestroyed);
        Assert.Equal(plain, Pixels());

        image.Material = new Material(shader: null);
        Assert.Equal(plain, Pixels());
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void AMaterialAtRestBuildsNothingAnewAndImagesOfOneMaterialKeepTheirOwnSprites()
    {
        using var stage = new RenderStage();
        var material = new Material(Shader.Compile(Cut));
        material.SetFloat("_Cut", 0.5f);
        var left = Add(new Image { Sprite = Flag(), Material = material }, stage.Canvas).Sized(40).At(-25, 0);
        Add(new Image { Sprite = Flag("data-ppu='2'"), Material = material }, stage.Canvas).Sized(40).At(25, 0);
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        // A first run lets compilation and caches do their one-time allocating, so that the
        // measured run below counts the steady state.
        Frames();
        // Each image is 40 wide around x = 25 or x = 75, so the cut at 0.5 falls on its centre: x
        // = 10 is at 0.125 and x = 40 at 0.875.
        Shows((10, 50, Red), (40, 50, Color.White), (60, 50, Red), (90, 50, Color.White));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        left.Material = null;
        Shows((40, 50, Green), (90, 50, Color.White));

        void Frames()
        {
            for (var i = 0; i < 5; i++)
            {
                // Setting the value that is already there must not make the material build its
                // shader again.
                material.SetFloat("_Cut", 0.5f);
                Loop.Step();
                FrameRenderer.Draw(surface.Canvas);
            }
        }
    }

    [Fact]
    public void AUniformOfAnotherKindIsReportedOnceAndTheImageDrawsPlainly()
    {
        using var stage = new RenderStage();
        var log = new LogRecorder();
        var material = new Material(Shader.Compile("uniform shader _MainTex; uniform float2 _Cut; half4 main(float2 p) { return half4(1); }"));
        material.SetFloat("_Cut", 1);
        Add(new Image { Sprite = Flag(), Material = material }, stage.Canvas).Stretch();

        // The shader would return white everywhere, so red and green mean that the plain drawing
        // took over.
        Shows((10, 50, Red), (90, 50, Green));
        Shows((10, 50, Red));
        Assert.Single(log.Entries, entry => entry.Message.Contains("cannot draw", StringComparison.Ordinal));
    }

    [Fact]
    public void AMaterialLetsGoOfWhatItBuiltOverAPageThatIsGoneOrHasBeenRedrawn()
    {
        using var run = Run.Begin();
        var material = new Material(Shader.Compile(Cut));
        var area = SKRect.Create(4, 4);
        using var kept = new PixelSheet(8, 8, PixelSheet.Smooth);
        var old = new PixelSheet(8, 8, PixelSheet.Smooth);
        kept.Paint(SKRectI.Create(4, 4), canvas => canvas.Clear(SKColors.Red));
        old.Paint(SKRectI.Create(4, 4), canvas => canvas.Clear(SKColors.Red));

        var overOld = material.ShaderFor(old, repeat: false, area)!;
        var overKept = material.ShaderFor(kept, repeat: false, area)!;
        Assert.Same(overKept, material.ShaderFor(kept, repeat: false, area));
        old.Dispose();
        // Repaints a part of the page outside the area, which still outdates the shader built over
        // it: overKept is found disposed after the next ShaderFor.
        kept.Paint(SKRectI.Create(4, 0, 4, 4), canvas => canvas.Clear(SKColors.Blue));
        var overRedrawn = material.ShaderFor(kept, repeat: false, area)!;

        // A disposed shader has let go of its pictures.
        Assert.Equal((IntPtr.Zero, IntPtr.Zero), (overOld.Handle, overKept.Handle));
        Assert.NotEqual(IntPtr.Zero, overRedrawn.Handle);
        material.Destroy();
        Assert.Equal(IntPtr.Zero, overRedrawn.Handle);
    }

    [Fact]
    public void AMaterialThatDrawsNothingMoreLetsGoOfWhatItBuiltOverAPageAsThePageGoes()
    {
        using var run = Run.Begin();
        var material = new Material(Shader.Compile(Cut));
        var area = SKRect.Create(4, 4);
        using var kept = new PixelSheet(8, 8, PixelSheet.Smooth);
        var gone = new PixelSheet(8, 8, PixelSheet.Smooth);
        kept.Paint(SKRectI.Create(4, 4), canvas => canvas.Clear(SKColors.Red));
        gone.Paint(SKRectI.Create(4, 4), canvas => canvas.Clear(SKColors.Red));
        var overGone = material.ShaderFor(gone, repeat: false, area)!;
        var overKept = material.ShaderFor(kept, repeat: false, area)!;

        // No ShaderFor follows for this page before the check, so the disposal itself has to
        // release the shader, and leave the one over the other page in use.
        gone.Dispose();
        Assert.Equal(IntPtr.Zero, overGone.Handle);
        Assert.Same(overKept, material.ShaderFor(kept, repeat: false, area));
        material.Destroy();
    }

    // A material made for one object and destroyed with it must not stay alive for as long as the page it drew from.
    [Fact]
    public void APageKeepsNoMaterialThatWasDestroyed()
    {
        using var run = Run.Begin();
        using var page = new PixelSheet(8, 8, PixelSheet.Smooth);
        page.Paint(SKRectI.Create(4, 4), canvas => canvas.Clear(SKColors.Red));
        var destroyed = DrawOnceAndDestroy(page);

        // The second collection picks up objects that waiting finalizers kept reachable during the
        // first. The page stays undisposed until the method ends.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(destroyed.TryGetTarget(out _), "The page still holds a destroyed material.");
    }

    /// <summary>
    /// Kept out of line so that the caller's frame holds no strong reference to the material, which
    /// could keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Material> DrawOnceAndDestroy(PixelSheet page)
    {
        var material = new Material(Shader.Compile(Cut));
        Assert.NotNull(material.ShaderFor(page, repeat: false, SKRect.Create(4, 4)));
        material.Destroy();
        return new WeakReference<Material>(material);
    }

    private static byte[] Pixels() => FrameRenderer.Capture().EncodePng();
}
