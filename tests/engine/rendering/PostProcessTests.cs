/*
 * Checks multisampling and camera post-processing on captured frames. Greys counts pixels of
 * in-between brightness to measure smoothed edges; Effect is a switchable ICameraPostProcess that
 * hands the camera's picture to Material.Blit, so the drawn colour tells whether, and with which
 * material, it ran.
 */
using SkiaSharp;
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

public sealed class PostProcessTests
{
    private const string Invert = """
        // Shader "Tests/Invert"
        uniform shader _MainTex;
        uniform float amount;
        half4 main(float2 p) { half4 c = _MainTex.eval(p); return half4(mix(c.rgb, c.a - c.rgb, amount), c.a); }
        """;

    [Fact]
    public void MultisamplingSmoothsTheEdgesOfTheCamerasThatAllowIt()
    {
        using var stage = new RenderStage();
        var mesh = new Mesh();
        mesh.Vertices.AddRange(new Vertex(new Vector2(0, 0)), new Vertex(new Vector2(100, 0)), new Vertex(new Vector2(0, 100)));
        mesh.Triangles.AddRange(0, 1, 2);
        Add(new MeshRenderer { Mesh = mesh, Color = Color.White });
        // Without multisampling a pixel is wholly white or wholly black.
        Assert.Equal(0, Greys());

        RenderSettings.Multisamples = 4;
        Assert.Equal(0, Greys());
        // Smoothing takes both the global sample count and the camera's consent; the count alone
        // has just left no grey.
        stage.Camera.AllowMultisampling = true;
        // The slanted edge from (100, 0) to (0, 100) crosses about 100 pixels, hence the range.
        Assert.InRange(Greys(), 80, 300);
        Shows((20, 20, Color.White), (80, 80, Color.Black));

        RenderSettings.Multisamples = 0;
        Assert.Equal(0, Greys());
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void APostProcessDrawsTheCamerasPictureThroughItsMaterial()
    {
        using var stage = new RenderStage();
        Square(Red);
        var shader = Shader.Compile(Invert);
        Assert.Equal("Tests/Invert", shader.Name);

        var material = new Material(shader) { EnableInstancing = true };
        material.SetFloat("amount", 1);
        material.EnableKeyword("SOFT");
        // The copy takes the flag and the keyword but has its own floats: setting amount to 0 in
        // it leaves 1 in the first.
        var copy = new Material(material);
        copy.SetFloat("amount", 0);
        Assert.True(copy.EnableInstancing && copy.IsKeywordEnabled("SOFT"));
        Assert.Equal(1, material.GetFloat("amount"));
        Assert.NotEqual(material.InstanceId, copy.InstanceId);

        var effect = new Effect(material);
        stage.Camera.PostProcess = effect;
        // Inverting red at full alpha gives (1 - 1, 1 - 0, 1 - 0).
        Shows(new Color(0, 1, 1));

        effect.On = false;
        Shows(Red);
        stage.Camera.PostProcess = new Effect(copy);
        Shows(Red);
        // Without a shader the picture passes through unchanged.
        stage.Camera.PostProcess = new Effect(new Material(shader: null));
        Shows(Red);
        Assert.Throws<InvalidOperationException>(() => Shader.Compile("half4 main(float2 p) { return nonsense; }"));
    }

    private static int Greys()
    {
        var picture = FrameRenderer.Capture();
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                Color seen = picture.GetPixel(x, y);
                if (seen.R is > 0.1f and < 0.9f)
                    count++;
            }
        }

        return count;
    }

    private sealed class Effect(Material material) : ICameraPostProcess
    {
        public bool On { get; set; } = true;

        public bool IsPostProcessing => On;

        public void OnRenderImage(SKImage source, SKCanvas destination, SKRect area) => material.Blit(source, destination, area);
    }
}
