/*
 * Checks the Unix permissions of the data folder and of a file written in it, by starting a
 * HeadlessHost on a folder that does not exist yet and on one that does.
 */
namespace Tamblor.Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamblor-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_data_folder_that_the_game_makes_and_what_it_writes_there_are_the_owners_alone()
    {
        // Windows has no Unix file modes, and reading them there throws.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string made = Path.Combine(folder.FullName, "made");
        using (new HeadlessHost(made))
        {
            DataFolder.WriteAtomically(DataFolder.PathOf("receipts.json"), "[]"u8);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DataFolder.PathOf("receipts.json")));
        }

        Assert.Equal(OwnerOnly, File.GetUnixFileMode(made));

        // A folder that the player made and named is left as they made it.
        var named = Directory.CreateDirectory(Path.Combine(folder.FullName, "named"));
        // The mode is set after creation because the process's umask could take bits away from one
        // asked for at creation.
        named.UnixFileMode = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute;
        // Starting and stopping the host is all that is needed to show whether it touches the
        // mode.
        using (new HeadlessHost(named.FullName))
        {
        }

        Assert.Equal(OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute, File.GetUnixFileMode(named.FullName));
    }
}
