namespace Tamblor.LocalServer.Lobby;

/// <summary>Files and folders that only the user who runs the server can read.</summary>
internal static class PrivateFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Creates the folder, and any above it that are missing, for the owner alone; one that exists keeps its mode.</summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        string full = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows() || Directory.Exists(full))
        {
            return Directory.CreateDirectory(full);
        }

        // The runtime gives the mode to the last folder alone, and those above it the usual one.
        if (Path.GetDirectoryName(full) is { } parent)
        {
            CreateFolder(parent);
        }

        return Directory.CreateDirectory(full, OwnerOnly);
    }

    /// <summary>Creates the file, empty, unless it exists.</summary>
    public static void Create(string path)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (File.Exists(path))
        {
            return;
        }

        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        new FileStream(path, options).Dispose();
    }
}
