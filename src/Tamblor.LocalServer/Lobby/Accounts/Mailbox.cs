namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The file where the mail that the lobby would send is written, off the lobby's scheduler, one line at a time. A full file is moved
/// aside, over the one moved aside before it, so the two never hold more than twice the limit.
/// </summary>
internal sealed class Mailbox(string path)
{
    private const long MaxLength = 1024 * 1024;

    private readonly SemaphoreSlim turn = new(1, 1);

    public async Task Append(string line)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            await Task.Run(() =>
            {
                if (File.Exists(path) && new FileInfo(path).Length > MaxLength)
                {
                    File.Move(path, path + ".old", overwrite: true);
                }

                PrivateFile.Create(path);
                File.AppendAllLines(path, [line]);
            }).ConfigureAwait(false);
        }
        finally
        {
            turn.Release();
        }
    }
}
