using Newtonsoft.Json;

namespace Core.Profiles;

/// <summary>Writes copies of the profile to its file, off the frame thread and one at a time.</summary>
/// <param name="failed">Called, on any thread, when a write did not reach the file.</param>
internal sealed class ProfileWriter(Action failed)
{
    private readonly ManualResetEventSlim _idle = new(initialState: true);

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
            if (!Persistence.Save(Profile.FILE_NAME, text()))
                failed();
        }
        catch (Exception exception)
        {
            failed();
            Log.Exception(exception);
        }
        finally
        {
            _idle.Set();
        }
    }
}
