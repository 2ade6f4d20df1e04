/*
 * Describes a group of levels and adds to the inherited GetLevel a lookup that answers false, with
 * a null level, when there is no match.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Levels;

internal interface ILevelGroupInfo : ILevelInfoProvider
{
    string GroupId { get; }

    bool Infinite { get; }

    int TotalLevels { get; }

    bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelInfo? level);
}
