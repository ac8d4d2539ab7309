/*
 * Checks that the type list spans the core library, the client and this test's other dependencies,
 * holds no type twice, and comes back as one array instance on repeated reads.
 */
using Tamblor.Client.Reflection;

namespace Tamblor.Client.Tests.Foundation;

public sealed class AssemblyCacheTests
{
    [Fact]
    public void ListsTheTypesOfEveryLoadedLibraryOnceInTheSameArray()
    {
        Type[] types = AssemblyCache.GetAllTypes;

        Assert.Same(types, AssemblyCache.GetAllTypes);
        Assert.Contains(typeof(object), types);
        Assert.Contains(typeof(Enumerable), types);
        Assert.Contains(typeof(AssemblyCache), types);
        Assert.Contains(typeof(Tamblor.Client.Match.GameLogic), types);
        Assert.Equal(types.Length, types.Distinct().Count());
    }
}
