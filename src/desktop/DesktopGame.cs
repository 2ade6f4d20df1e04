using System.Diagnostics;
using System.Runtime.InteropServices;
using Gemlace.Platform;

namespace Gemlace.Desktop;

/// <summary>Plays the game in its window until the player leaves.</summary>
internal static class DesktopGame
{
    /// <param name="launched">Runs before the first frame.</param>
    /// <param name="clock">Where the game and its server take the time from, if not from the system.</param>
    /// <param name="frameEnded">
    /// Told, after each frame has been stepped and drawn, how long that took on the window's thread: what the benches
    /// measure a screen's frames by in the window as a player has it.
    /// </param>
    public static void Play(LaunchOptions options, Action? launched = null, IClock? clock = null, Action<TimeSpan>? frameEnded = null)
    {
        // Before the workers below take heaps of their own.
        NativeHeap.Configure();
        WarmUp.Begin();
        CompiledCodeProfile.Begin();
        TypeProfileFile.Begin();
        AssetCatalog.PrepareBuiltIn();
        ProgramTypes.PrepareInBackground();
        var icon = WindowIcon.DrawInBackground(AssetFolder.Root);
        using var storageLock = StorageLock.Take(options.StorageRoot);
        using var window = new GameWindow(options.WindowSize, options.DrawsInSoftware);
        using var interrupt = WindowEvents.CloseOn(PosixSignal.SIGINT);
        using var terminate = WindowEvents.CloseOn(PosixSignal.SIGTERM);
        using var game = new GameWiring(
            new RunOptions
            {
                Clock = clock ?? new SystemClock(),
                Host = window,
                StorageRoot = options.StorageRoot,
                IsDeveloper = options.IsDeveloper,
                Seed = null,
                ReadsBetweenFramesOnWorkers = true,
            },
            options.Server,
            designerKey: options.DesignerKey);
        using var log = new LogFile(options.StorageRoot);
        using var sound = AudioOutput.TryOpen(AudioMixer.Current);

        Log.Info($"[Window] Drawing with {(window.UsesOpenGL ? "OpenGL" : "the processor")}.");
        window.MeasureScreen();
        if (options.Link is { } link)
            PlatformServices.Set<IAppLinks>(new AppLinksStandIn { LaunchUrl = link });
        PlatformServices.Set<IFilePicker>(new FileDialog(window));
        game.Launch(passed: CompiledCodeProfile.Passed);
        launched?.Invoke();
        var hasEnded = false;
        DisplayLoss.Watch(window, End);
        RunFrames(window, sound, icon, frameEnded);

        // The window goes from the screen first, so that the close answers at once, and the game saves behind it.
        if (!DisplayLoss.IsWindowLost())
            window.Hide();
        window.EndWithProcess();
        End();
        TypeProfileFile.Save();

        // Saves what is left to save; once only, though the display may be lost while the window closes.
        void End()
        {
            if (hasEnded)
                return;

            hasEnded = true;
            DisplayLoss.BeginSaving();
            sound?.SetPaused(true);
            Application.Shutdown();
            DisplayLoss.EndSaving();
            Log.Info("[Window] The game has saved its progress.");
            log.WriteAll();
        }
    }

    private static void RunFrames(GameWindow window, AudioOutput? sound, WindowIcon icon, Action<TimeSpan>? frameEnded)
    {
        var events = new WindowEvents(window);
        var pacer = new FramePacer(window);
        var (frames, drawnFrame) = (1, int.MinValue / 2);
        while (!Application.IsQuitRequested)
        {
            var frameStarted = Stopwatch.GetTimestamp();
            events.Poll();
            if (DisplayLoss.TakePassingRefusal())
            {
                FrameRenderer.ForgetShown();
                Redraw.Request();
            }

            icon.SetWhenReady(window);
            if (events.IsMinimised)
            {
                SleepWhileMinimised(events, sound);
                continue;
            }

            window.MeasureScreen();
            Loop.StepAfter(frames);

            // A frame in which nothing on screen changed is not drawn: the window keeps showing the last one. Else only
            // the places that look different are painted and shown.
            if (Time.FrameCount - drawnFrame >= Screen.RenderFrameInterval && Redraw.IsDue)
            {
                drawnFrame = Time.FrameCount;
                Redraw.BeginDrawing();
                window.DrawChanges();
            }

            frameEnded?.Invoke(Stopwatch.GetElapsedTime(frameStarted));
            frames = pacer.WaitForNextFrame(events, Redraw.FramesToSleep);
        }
    }

    private static void SleepWhileMinimised(WindowEvents events, AudioOutput? sound)
    {
        sound?.SetPaused(true);
        Application.EnterBackground();

        while (events.IsMinimised && !Application.IsQuitRequested)
            events.WaitForOne();
        if (Application.IsQuitRequested)
            return;

        Application.ReturnFromBackground();
        Redraw.Request();
        sound?.SetPaused(false);
    }
}
