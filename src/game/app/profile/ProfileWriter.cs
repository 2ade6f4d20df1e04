using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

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

    /// <summary>
    /// Works out, on a worker thread, how each kind of record is stored. The first copy of the profile would otherwise
    /// do it on the frame's thread, in the middle of the start. It touches no record.
    /// </summary>
    public static Task PrepareForms() => Background.Run(static () =>
    {
        var resolver = JsonSerializer.Create(Json.SETTINGS).ContractResolver;
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>([typeof(Profile)]);
        foreach (var record in ProgramTypes.DerivedFrom(typeof(ProfileRecord)))
            pending.Push(record);

        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;

            switch (resolver.ResolveContract(type))
            {
                case JsonObjectContract members:
                    foreach (var property in members.Properties)
                        pending.Push(property.PropertyType!);
                    break;
                case JsonArrayContract { CollectionItemType: { } item }:
                    pending.Push(item);
                    break;
                case JsonDictionaryContract { DictionaryValueType: { } value }:
                    pending.Push(value);
                    break;
            }
        }
    });

    /// <summary>Blocks until the running write, if any, has ended.</summary>
    public void Join() => _idle.Wait();

    private void Write(Func<string> text)
    {
        try
        {
            if (Persistence.Save(Profile.FILE_NAME, text(), durable: true))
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
