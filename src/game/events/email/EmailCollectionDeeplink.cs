using Game.Deeplinks;
using Newtonsoft.Json;

namespace Game.EmailCollection;

/// <summary>The command of the confirmation mail's link. It runs once per player.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class EmailCollectionDeeplink : IDeeplinkCommand
{
    public int ID => 1;

    public Type Executor => typeof(EmailCollectionDeeplinkExecutor);
}
