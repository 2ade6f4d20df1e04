/*
 * Builds the colour counter panel when Inject runs, at a fixed position, and shows it on request;
 * before that the window is null and Show does nothing.
 */
using System.Numerics;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Owns the colour counter of the editor's screen.</summary>
internal sealed class ColorsCounterController(Node root)
{
    private static readonly Vector3 Position = new(0, 300, 0);

    private ColorsCounterPanel? _window;

    [Inject] public Container Instantiator { get; set; } = null!;

    [Inject]
    public void Inject()
    {
        _window = Instantiator.Instantiate<ColorsCounterPanel>(root);
        _window.Manipulator.SetToPosition(Position);
    }

    public void Show() => _window?.Show();
}
