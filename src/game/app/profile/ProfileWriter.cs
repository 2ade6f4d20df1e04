using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Core.Profiles;

/// <summary>Writes copies of the profile to its file, off the frame thread and one at a time.</summary>
/// <param name="failed">Called, on any thread, when a write did not reach the file.</param>
internal sealed class ProfileWriter(Action failed)
{
    private readonly ManualResetEventSlim _idle = new(initialState: true);

    // A file that can't be written fails every try alike, so only the first of a row is worth a line.
    private volatile bool _failing;

    // The copy that the running write waits for, if it has not yet become text.
    private BetweenFrames.Read<JObject>? _copy;

    public bool IsWriting => !_idle.IsSet;

    private static Formatting Formatting => Constants.Debug ? Formatting.Indented : Formatting.None;

    /// <summary>
    /// The copy is made as the frame ends, on a worker while the window draws, and the next frame waits for it: no frame
    /// pays for it, and it holds the profile as that frame left it. Don't call it while a write is running.
    /// </summary>
    public void Start(Profile profile)
    {
        var formatting = Formatting;
        try
        {
            _idle.Reset();
            var copy = _copy = BetweenFrames.Ask(profile.ToTree);
            Background.Run(() => WriteOnceCopied(copy, formatting)).Forget();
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
        _ = FormsOf(JsonSerializer.Create(Json.SETTINGS).ContractResolver, [typeof(Profile), .. ProgramTypes.DerivedFrom(typeof(ProfileRecord))]));

    /// <summary>
    /// Has the resolver work out how each class that a copy of these may write is stored, and gives those classes: the
    /// classes themselves, and what their stored members, items and values are declared as, down to the last. A class
    /// written by a converter of its own, or a member that has one, is written whole by it, and a member that is not
    /// stored is never asked for: what those declare is passed over, as the copy never works it out. (The classes under
    /// an item's reference, its load handle and that handle's tasks among them, were 200 of 490, and 4 MB of the objects
    /// that the start made.)
    /// </summary>
    internal static IReadOnlySet<Type> FormsOf(IContractResolver resolver, IEnumerable<Type> classes)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(classes);
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;

            switch (resolver.ResolveContract(type))
            {
                case { Converter: not null }:
                    break;
                case JsonObjectContract members:
                    foreach (var property in members.Properties)
                    {
                        if (!property.Ignored && property.Converter is null)
                            pending.Push(property.PropertyType!);
                    }

                    break;
                case JsonArrayContract { CollectionItemType: { } item }:
                    pending.Push(item);
                    break;
                case JsonDictionaryContract { DictionaryValueType: { } value }:
                    pending.Push(value);
                    break;
            }
        }

        return seen;
    }

    /// <summary>Blocks until the running write, if any, has ended; a copy that waits for the frame's end is made now.</summary>
    public void Join()
    {
        if (_copy is { } copy)
        {
            try
            {
                _ = copy.Value;
            }
            catch (Exception)
            {
                // The write that waits for it tells.
            }
        }

        _idle.Wait();
    }

    private async Task<bool> WriteOnceCopied(BetweenFrames.Read<JObject> copy, Formatting formatting)
    {
        // Awaited, so that no worker is held while the frame that asked for the copy runs on.
        await copy.Done.ContinueWith(static _ => { }, TaskScheduler.Default);

        // The copy is as large as the profile, and done with once it is text.
        Interlocked.CompareExchange(ref _copy, null, copy);
        Write(() => copy.Value.ToString(formatting));
        return true;
    }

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
