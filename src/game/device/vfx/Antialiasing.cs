/*
 * Setup turns the chosen mode into the shared sample count, the camera's multisampling flag and
 * the FXAA material. It runs from Awake and again on each write to Mode. PrepareFxaa and
 * RemoveFxaa make and drop the material and switch Enabled with it, which IsPostProcessing then
 * reports. OnRenderImage draws the picture through that material.
 */
using SkiaSharp;

namespace Tools.VFX.Runtime.PostFX;

/// <summary>
/// Chooses its camera's smoothing: none, multisampling at 2, 4 or 8 samples, or a fast approximate pass over the
/// finished picture. The sample count is shared by all cameras, so the last one set wins.
/// </summary>
internal sealed class Antialiasing : Component, ICameraPostProcess
{
    public const string FxaaShader = "Hidden/VFXTools/VfxFXAA";
    public const int DefaultMSAA = 0;

    internal Algorithm _mode;

    private Camera? _camera;
    /// <summary>
    /// Means that the shader has been looked for, not that it was found; a failed search is not
    /// repeated until RemoveFxaa resets this.
    /// </summary>
    private bool _fxaaInitialized;
    private Material? _fxaaMaterial;

    public enum Algorithm
    {
        None = 0,
        FXAA = 1,
        MSAAx2 = 2,
        MSAAx4 = 3,
        MSAAx8 = 4,
    }

    public Algorithm Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Setup();
        }
    }

    /// <summary>The pass runs only while the component is on, and it is on only while the pass has its material.</summary>
    public bool IsPostProcessing => Enabled && !IsDestroyed;

    internal Material? FxaaMaterial => _fxaaMaterial;

    public void Setup()
    {
        // Mode can be set before the component has a node; the camera is then still unknown, and
        // the Setup call in Awake finds it.
        if (_camera is null && HasNode)
        {
            _camera = Node.Get<Camera>();
            _camera?.PostProcess = this;
        }

        switch (_mode)
        {
            case Algorithm.MSAAx2 or Algorithm.MSAAx4 or Algorithm.MSAAx8:
                RemoveFxaa();
                RenderSettings.Multisamples = _mode switch { Algorithm.MSAAx2 => 2, Algorithm.MSAAx4 => 4, _ => 8 };
                _camera?.AllowMultisampling = true;
                break;
            case Algorithm.FXAA:
                PrepareFxaa();
                RenderSettings.Multisamples = DefaultMSAA;
                _camera?.AllowMultisampling = false;
                break;
            case Algorithm.None:
                RenderSettings.Multisamples = DefaultMSAA;
                _camera?.AllowMultisampling = false;
                RemoveFxaa();
                break;
            // A value outside the enum drops the pass and the samples but leaves the camera's
            // multisampling flag as it was.
            default:
                RemoveFxaa();
                RenderSettings.Multisamples = DefaultMSAA;
                break;
        }
    }

    public void OnRenderImage(SKImage source, SKCanvas destination, SKRect area)
    {
        if (_mode != Algorithm.FXAA)
            return;

        PrepareFxaa();
        if (_fxaaMaterial is { } material)
            material.Blit(source, destination, area);
        else
            destination.DrawImage(source, area, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    protected override void Awake() => Setup();

    protected override void OnDestroy()
    {
        RemoveFxaa();
        RenderSettings.Multisamples = DefaultMSAA;
        // Lets go of the camera only while this component is still its pass, so a successor stays
        // in place.
        if (_camera?.PostProcess == this)
            _camera.PostProcess = null;
    }

    private void PrepareFxaa()
    {
        if (_fxaaInitialized)
            return;

        _fxaaInitialized = true;
        if (Shader.Find(FxaaShader) is { } shader)
            _fxaaMaterial = new Material(shader, "VfxFXAA");
        // A missing shader turns the component off, and IsPostProcessing becomes false with it.
        Enabled = _fxaaMaterial is not null;
    }

    private void RemoveFxaa()
    {
        _fxaaMaterial?.Destroy();
        _fxaaMaterial = null;
        _fxaaInitialized = false;
        Enabled = false;
    }
}
