/*
 * Drives a developer build into level 12 and works the Device cheats against the gameplay camera.
 * One journey measures how far a shake carries the camera and checks that it settles back; the
 * other switches antialiasing modes and reads the state of the camera and the renderer. Both end
 * by solving the board, so a cheat that broke play would fail them too.
 */
using Gemlace.Journeys.Services;
using Game;

namespace Gemlace.Journeys.Device;

public sealed class CameraJourneys
{
    [Fact]
    public void TheDeveloperBuildShakesTheLevelCameraAndPutsItBack()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.ClickTile(12);
        game.UntilBoardIsReady();
        var camera = game.Get<Camera>(UICanvas.CAMERA_GAMEPLAY).Node;
        var (position, size) = (camera.Position, camera.Get<Camera>()!.Size);

        CheatItems.Of("Device").Press("Shake the camera");
        var moved = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            // The peak over the 30 frames is kept, since a shaking camera may be near its start on
            // the last one.
            moved = MathF.Max(moved, Vector2.Distance(position, camera.Position));
        }

        // The upper bound grows with the view: at a size of 5 the camera may stray 0.5 units at
        // most.
        Assert.InRange(moved, 0.01f, size * 0.1f);
        game.Wait(1);
        Assert.Equal(position, camera.Position);
        Assert.Equal(size, camera.Get<Camera>()!.Size);
        game.SolveBoard();
    }

    [Fact]
    public void TheDeveloperBuildSmoothsTheCamerasAndTheLevelPlaysOn()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.ClickTile(12);
        game.UntilBoardIsReady();

        var modes = CheatItems.Of("Device").OfType<CheatItem.Dropdown>().Single();
        Assert.Equal("None", modes.Value);
        modes.Execute(modes.Options.ToList().IndexOf("FXAA"));
        game.Step();
        var camera = game.Get<Camera>(UICanvas.CAMERA_GAMEPLAY);
        Assert.True(camera.PostProcess!.IsPostProcessing);
        game.Picture("device/antialiasing-fxaa");

        modes.Execute(modes.Options.ToList().IndexOf("MSAAx4"));
        Assert.Equal(4, RenderSettings.Multisamples);
        Assert.False(camera.PostProcess!.IsPostProcessing);
        game.Picture("device/antialiasing-msaa");
        game.SolveBoard();
    }
}
