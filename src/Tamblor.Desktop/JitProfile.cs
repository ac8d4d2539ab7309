using System.Runtime;

namespace Tamblor.Desktop;

/// <summary>Has the runtime note the methods that this run needs, and compile those of the last run ahead, on another core.</summary>
public static class JitProfile
{
    /// <summary>Call as early as possible. The runtime ignores what a different build has noted.</summary>
    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(DataFolder.CreatePrivateDirectory(Path.Combine(dataFolder, "cache")).FullName);
        ProfileOptimization.StartProfile("jit.profile");
    }
}
