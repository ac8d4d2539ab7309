namespace Tamblor.Client.Reflection;

/// <summary>Every type of every loaded library, listed once for the registries that find their members by attribute.</summary>
public static class AssemblyCache
{
    private const string OwnLibraryPrefix = "Tamblor";

    private static Type[]? allTypes;

    /// <summary>The same array on every call: filter it, never change it.</summary>
    public static Type[] GetAllTypes => allTypes ??= ScanLoadedLibraries();

    public static void CreateAssemblyCache() => allTypes = ScanLoadedLibraries();

    private static Type[] ScanLoadedLibraries()
    {
        var libraries = AppDomain.CurrentDomain.GetAssemblies().ToList();

        // The runtime loads a library on first use, so one of the game's own that is only referenced so far has to be pulled in.
        for (var i = 0; i < libraries.Count; i++)
        {
            libraries.AddRange([.. libraries[i].GetReferencedAssemblies().Where(IsOwn).Select(Assembly.Load).Except(libraries)]);
        }

        return [.. libraries.SelectMany(library => library.GetLoadableTypes())];
    }

    private static bool IsOwn(AssemblyName library) =>
        library.Name?.StartsWith(OwnLibraryPrefix, StringComparison.OrdinalIgnoreCase) == true;
}
