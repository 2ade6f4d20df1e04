/*
 * Wraps SDL's callback-driven file dialog in a task. PickFile shows the dialog and hands back a
 * task that waits on a CompletionSource; Answer, which SDL calls with the outcome, finds that
 * source through a GCHandle and completes it. Release then resumes and frees the native strings
 * and filter.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gemlace.Platform;
using SDL;
using static SDL.SDL3;

namespace Gemlace.Desktop;

/// <summary>The system's open-file dialog. It answers from the window's event pump, on the loop's thread.</summary>
internal sealed class FileDialog(GameWindow window) : IFilePicker
{
    public unsafe Task<string> PickFile(string title, string extensions)
    {
        var answer = new CompletionSource<string>();
        // While the dialog is open, native code holds only this handle's number, so the handle
        // keeps the source alive until Answer frees it.
        var handle = GCHandle.Alloc(answer);
        var pattern = Marshal.StringToCoTaskMemUTF8(extensions.Length > 0 ? extensions : "*");
        var name = Marshal.StringToCoTaskMemUTF8(title);

        // The dialog reads its filter until it answers, so the filter lives until then.
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        *filter = new SDL_DialogFileFilter { name = (byte*)name, pattern = (byte*)pattern };
        SDL_ShowOpenFileDialog(&Answer, GCHandle.ToIntPtr(handle), window.Native, filter, 1, (byte*)null, false);
        return Release(answer, name, pattern, (IntPtr)filter);
    }

    /// <summary>
    /// Takes IntPtr because an async method can't have pointer parameters.
    /// </summary>
    private static async Task<string> Release(CompletionSource<string> answer, IntPtr name, IntPtr pattern, IntPtr filter)
    {
        try
        {
            return await answer.NewWaiter();
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(pattern);
            Free(filter);
        }
    }

    private static unsafe void Free(IntPtr memory) => NativeMemory.Free((void*)memory);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Answer(IntPtr userdata, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(userdata);
        var answer = (CompletionSource<string>)handle.Target!;
        handle.Free();
        if (files is null)
            Log.Warning($"[Window] The file dialog failed: {SDL_GetError()}");
        // A null list means failure and a null first entry means nothing was picked; both give an
        // empty string, so callers can't tell them apart.
        answer.TrySetResult(files is null || files[0] is null ? "" : Marshal.PtrToStringUTF8((IntPtr)files[0]) ?? "");
    }
}
