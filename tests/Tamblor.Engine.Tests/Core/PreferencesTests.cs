/*
 * Checks that preferences are kept in a JSON file across restarts, through rapid saves and after
 * damage. Each HeadlessHost on the temporary folder is one run of the game: opening it makes the
 * stored values available, and disposing it writes changes not yet saved. Tests therefore read the
 * file after Flush or after the host is gone.
 */
using Newtonsoft.Json.Linq;

namespace Tamblor.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamblor-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_survive_a_restart()
    {
        using (new HeadlessHost(folder.FullName))
        {
            Preferences.SetInt("count", 3);
            Preferences.SetFloat("volume", 0.25f);
            // Json.NET turns text that looks like a date into a DateTime by default, so this value
            // shows that the string comes back unchanged.
            Preferences.SetString("seen", "2026-01-02T03:04:05Z");
        }

        using var host = new HeadlessHost(folder.FullName);
        Assert.Equal((3, 0.25f, "2026-01-02T03:04:05Z"),
            (Preferences.GetInt("count"), Preferences.GetFloat("volume"), Preferences.GetString("seen")));
        // A stored string that is no number gives the fallback, not an exception.
        Assert.Equal(7, Preferences.GetInt("seen", fallback: 7));
    }

    [Fact]
    public void Saves_in_quick_succession_leave_a_whole_file_with_the_last_state()
    {
        var path = Path.Combine(folder.FullName, Preferences.FileName);
        using (new HeadlessHost(folder.FullName))
        {
            for (int count = 1; count <= 50; count++)
            {
                Preferences.SetInt("count", count);
                // The padding grows to 50,000 characters, so that a save cut short or mixed with
                // another would not parse.
                Preferences.SetString("padding", new string('x', count * 1000));
                Preferences.Save();
            }

            // Waits for the saves handed over so far; reading before it could find an earlier
            // count.
            Preferences.Flush();
            Assert.Equal(50, (int)JObject.Parse(File.ReadAllText(path))["count"]!);

            // A change that no save has handed over yet is written on the way out.
            Preferences.SetInt("count", 51);
            Preferences.Save();
            Preferences.SetInt("count", 52);
        }

        Assert.Equal(52, (int)JObject.Parse(File.ReadAllText(path))["count"]!);
        // A temporary file left behind by a save would show up here.
        Assert.Equal([Preferences.FileName], folder.GetFiles().Select(file => file.Name));
    }

    /// <summary>
    /// Broken off in the middle, valid JSON but not an object, and empty: all three count as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("{ \"count\": ")]
    [InlineData("[1]")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside(string content)
    {
        var path = Path.Combine(folder.FullName, Preferences.FileName);
        File.WriteAllText(path, content);

        using var host = new HeadlessHost(folder.FullName);
        Assert.Empty(Preferences.Keys);
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
    }
}
