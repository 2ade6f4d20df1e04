/*
 * Lists a progression's level groups and finds one by ID, answering false with a null group when
 * there is no match.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Progression;

internal interface IProgressionConfig
{
    IEnumerable<ILevelGroupInfo> GetGroups();

    bool TryGetGroup(string groupID, [NotNullWhen(true)] out ILevelGroupInfo? group);
}
