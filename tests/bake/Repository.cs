/*
 * Turns repository-relative paths into full ones, from the single RepositoryRoot metadata entry
 * the test assembly must carry.
 */
using System.Reflection;

namespace Gemlace.Bake.Tests;

internal static class Repository
{
    private static readonly string Root = Assembly.GetExecutingAssembly().GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "RepositoryRoot").Value!;

    public static string PathOf(string relative) => Path.Combine(Root, relative);
}
