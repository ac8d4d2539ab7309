using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class ObjectFileTests
{
    [Theory]
    [InlineData(null, "kept")]
    [InlineData("[1, 2]", null)]
    [InlineData("""{ "$type": "System.IO.FileInfo, System.IO.FileSystem", "Text": "forged" }""", "forged")]
    public void A_file_is_only_ever_read_as_the_type_asked_for(string? replacement, string? expected)
    {
        using var host = new HeadlessHost();
        SerializationUtility.SerializeToFile(new Note("kept"), "Notes", "first");
        if (replacement is not null)
        {
            File.WriteAllText(DataFolder.PathOf("Notes/first"), replacement);
        }

        Assert.Equal(expected, SerializationUtility.DeserializeFromFile<Note>("Notes", "first")?.Text);
    }

    private sealed record Note(string Text);
}
