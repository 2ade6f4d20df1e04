/*
 * Checks that an Antialiasing component on the camera's node switches between a smoothing pass and
 * multisampling, and that the pass changes the picture as intended. The constructor sets up a
 * small screen and a black camera for each test, inside a Run that Dispose ends. One test follows
 * the state that a mode change leaves on the component, the camera and the shared RenderSettings;
 * the other compares captured frames.
 */
using Tools.VFX.Runtime.PostFX;
using Algorithm = Tools.VFX.Runtime.PostFX.Antialiasing.Algorithm;

namespace Game.Tests;

public sealed class AntialiasingTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Camera _camera = new() { Background = Color.Black };

    public AntialiasingTests()
    {
        Screen.Size = new Vector2Int(60, 60);
        Scene.Add(new Node("Camera").Add(_camera).Node);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void SwitchingModesMovesBetweenTheSmoothingPassAndMultisampling()
    {
        var smoothing = _camera.Node.Add(new Antialiasing { _mode = Algorithm.FXAA });
        Loop.Step();
        var fxaa = smoothing.FxaaMaterial;
        Assert.NotNull(fxaa);
        Assert.True(smoothing.Enabled);
        Assert.Same(smoothing, _camera.PostProcess);
        Assert.False(_camera.AllowMultisampling);

        // Assigning Mode takes effect at once, with no loop step: the old material is destroyed
        // and the camera is handed over to multisampling.
        smoothing.Mode = Algorithm.MSAAx4;
        Assert.True(fxaa.IsDestroyed);
        Assert.False(smoothing.Enabled);
        Assert.Equal(4, RenderSettings.Multisamples);
        Assert.True(_camera.AllowMultisampling);

        smoothing.Mode = Algorithm.FXAA;
        Assert.NotSame(fxaa, smoothing.FxaaMaterial);
        Assert.Equal(0, RenderSettings.Multisamples);

        // Multisampling is switched on first so that destroying the component has a global setting
        // to undo.
        smoothing.Mode = Algorithm.MSAAx8;
        smoothing.DestroyNow();
        Assert.Equal(0, RenderSettings.Multisamples);
        Assert.Null(_camera.PostProcess);
    }

    [Fact]
    public void TheSmoothingPassSoftensAHardDiagonalAndLeavesFlatAreasAlone()
    {
        var mesh = new Mesh();
        // The long side falls 8 units over 10, so it crosses the pixel grid at a slant and leaves
        // steps for the pass to soften.
        mesh.Vertices.AddRange(new Vertex(new Vector2(-5, -5)), new Vertex(new Vector2(5, -5)), new Vertex(new Vector2(-5, 3)));
        mesh.Triangles.AddRange(0, 1, 2);
        Scene.Add(new Node("Wedge").Add(new MeshRenderer { Mesh = mesh, Color = Color.White }).Node);
        // Counted before the component exists, as the baseline for both the smoothed picture and
        // the one after switching back to None.
        var hard = Greys(FrameRenderer.Capture());

        var smoothing = _camera.Node.Add(new Antialiasing { _mode = Algorithm.FXAA });
        Loop.Step();
        var picture = FrameRenderer.Capture();
        Assert.True(Greys(picture) > hard + 20, $"{hard} grey pixels before, {Greys(picture)} after");
        Assert.Equal(Color.White, (Color)picture.GetPixel(5, 5));
        Assert.Equal(Color.Black, (Color)picture.GetPixel(55, 55));

        smoothing.Mode = Algorithm.None;
        Assert.Equal(hard, Greys(FrameRenderer.Capture()));
    }

    /// <summary>
    /// Counts pixels strictly between near-black and near-white. The red channel is enough because
    /// the scene holds only black and white.
    /// </summary>
    private static int Greys(Texture picture)
    {
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                Color seen = picture.GetPixel(x, y);
                if (seen.R is > 0.05f and < 0.95f)
                    count++;
            }
        }

        return count;
    }
}
