/*
 * Calls the database's initialiser synchronously, so modules that come later in the system load
 * after it has returned.
 */
namespace Tamblor.Client.Shell;

/// <summary>Readies the character database.</summary>
public sealed class AnimalDataModule : Module
{
    protected override Task OnLoaded()
    {
        AnimalDatabase.Init();
        return Task.CompletedTask;
    }
}
