namespace Tamblor.Engine;

/// <summary>The folder in which everything that outlasts a run is kept.</summary>
public static class DataFolder
{
    private static string? root;

    /// <summary>
    /// The user's folder for application data. A home that is no absolute path has none, for it would be wherever the game
    /// happened to be started.
    /// </summary>
    /// <exception cref="IOException">There is no such folder.</exception>
    public static string DefaultRoot
    {
        get
        {
            var applicationData =
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return Path.IsPathFullyQualified(applicationData)
                ? Path.Combine(applicationData, "Tamblor")
                : throw new IOException("This account has no folder for application data; name one with --data.");
        }
    }

    /// <summary>Set by the host. Before that there is none, so that nothing lands in whatever folder the process was started in.</summary>
    public static string Root
    {
        get => root ?? throw new InvalidOperationException("No host has set the data folder yet.");
        internal set => root = value;
    }

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>
    /// The data folder, made if it is not there yet. The game's own is its owner's alone, since it holds the login, the logs and the
    /// store's receipts; a folder that the player named and made for it is left as they made it.
    /// </summary>
    public static DirectoryInfo Open(string path)
    {
        if (!Directory.Exists(path) || IsDefault(path))
        {
            return CreatePrivateDirectory(path);
        }

        return new DirectoryInfo(path);

        static bool IsDefault(string path)
        {
            try
            {
                return Path.GetFullPath(path) == Path.GetFullPath(DefaultRoot);
            }
            catch (IOException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Creates a folder that only its owner may enter, or makes one that exists so: logs and caches say what a player did and
    /// where, which is nobody else's business.
    /// </summary>
    public static DirectoryInfo CreatePrivateDirectory(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path);
        }

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var folder = Directory.CreateDirectory(path, ownerOnly);
        if (folder.UnixFileMode != ownerOnly)
        {
            folder.UnixFileMode = ownerOnly;
        }

        return folder;
    }

    /// <summary>Replaces a file in one step, so that a crash leaves the old content or the new. Only its owner may read it.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(draft, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
