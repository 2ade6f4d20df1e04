using System.Numerics;

namespace Game.ScrollCamera;

/// <summary>Lets the developer build try the scroll camera's scripted motion on the level's own camera.</summary>
internal sealed class ScrollCameraCheats(CameraController controller) : ICheatProvider
{
    private const float ShakeSeconds = 0.6f;
    private const float ShakeNoise = 5;
    private const float ShakeDamping = 0.25f;

    // Of the view's half height, so that the shake reads the same at any zoom.
    private const float ShakeStrength = 0.04f;

    public int Priority => 0;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            yield return new CheatList("Device",
            [
                new CheatItem.Button("Shake the camera", Shake, CheatAction.Hide),
            ]);
        }
    }

    private void Shake()
    {
        if (controller.Camera is not { } camera)
            return;

        if (!controller.IsInitialized)
        {
            // Bounds round the present view leave the camera where the level put it.
            var view = camera.WorldRect.Expand(Math.Max(controller.ScrollMinPadding.Length(), controller.ScrollMaxPadding.Length()) * 2);
            var at = new Vector3(camera.Node.Position, 0);
            controller.Initialize(new Vector3(view.Min, 0), new Vector3(view.Max, 0), at, new Bounds(at, new Vector3(view.Size / 2, 0)), camera.Size);
        }

        controller.Shake(ShakeSeconds, camera.Size * ShakeStrength, ShakeNoise, ShakeDamping, CancellationToken.None).Forget();
    }
}
