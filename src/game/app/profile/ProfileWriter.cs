using Newtonsoft.Json;

namespace Core.Profiles;

/// <summary>Writes copies of the profile to its file, off the frame thread and one at a time.</summary>
/// <param name="failed">Called, on any thread, when a write did not reach the file.</param>
internal sealed class ProfileWriter(Action failed)
{
    private readonly ManualResetEventSlim _idle = new(initialState: true);

    // A file that can't be written fails every try alike, so only the first of a row is worth a line.
    private volatile bool _failing;

    public bool IsWriting => !_idle.IsSet;

    private static Formatting Formatting => Constants.Debug ? Formatting.Indented : Formatting.None;

    /// <summary>Only the copy is made on this thread. Don't call it while a write is running.</summary>
    public void Start(Profile profile)
    {
        var formatting = Formatting;
        try
        {
            var copy = profile.ToTree();
            _idle.Reset();
            Background.Run(() => Write(() => copy.ToString(formatting))).Forget();
        }
        catch (Exception exception)
        {
            Log.Error($"[Profile] Can't create thread to save Profile: {exception.Message}");
            Write(() => Json.Serialize(profile, formatting));
        }
    }

    /// <summary>Blocks until the running write, if any, has ended.</summary>
    public void Join() => _idle.Wait();

    private void Write(Func<string> text)
    {
        try
        {
            if (Persistence.Save(Profile.FILE_NAME, text()))
                _failing = false;
            else
                Fail(exception: null);
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        finally
        {
            _idle.Set();
        }
    }

    private void Fail(Exception? exception)
    {
        if (!_failing)
        {
            _failing = true;
            Log.Warning($"[Profile] Can't write {Profile.FILE_NAME}; the progress is kept and saved later{(exception is null ? "" : $": {exception.Message}")}");
        }

        failed();
    }
}
