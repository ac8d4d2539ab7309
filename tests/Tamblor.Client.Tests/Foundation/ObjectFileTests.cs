/*
 * Checks that SerializationUtility reads a file back as the requested type and turns its failures
 * into logged warnings and a null result. Note is the sample type, and its constructor refuses
 * empty text, which gives a way to make reading fail. The remaining tests cover the Cast and
 * GetLoadableTypes helpers.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Reflection;

namespace Tamblor.Client.Tests.Foundation;

public sealed class ObjectFileTests
{
    /// <summary>
    /// With null the saved file is left alone and must round-trip. An array cannot become a Note,
    /// so it gives null, and a $type naming another class is ignored while Text is still read.
    /// </summary>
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

    [Fact]
    public void Failures_are_warnings_and_never_reach_the_caller()
    {
        using var host = new HeadlessHost();
        List<string> warnings = [];
        void Record(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Warning && entry.Message.StartsWith("Failed to", StringComparison.Ordinal))
            {
                warnings.Add(entry.Message);
            }
        }

        GameLog.Written += Record;
        try
        {
            Assert.Null(SerializationUtility.DeserializeFromFile<Note>("Nowhere", "first"));
            // The null character makes the file name invalid, yet the Notes folder is created,
            // which is why the next load complains of a missing file and not a missing directory.
            SerializationUtility.SerializeToFile(new Note("kept"), "Notes", "bad\0name");
            Assert.Null(SerializationUtility.DeserializeFromFile<Note>("Notes", "second"));
            // Valid JSON, but Note's constructor throws on the empty text, and that too must end
            // as a warning.
            File.WriteAllText(DataFolder.PathOf("Notes/second"), """{ "Text": "" }""");
            Assert.Null(SerializationUtility.DeserializeFromFile<Note>("Notes", "second"));
        }
        finally
        {
            GameLog.Written -= Record;
        }

        Assert.Equal(
            [
                "Failed to load: directory does not exist!", "Failed to save: error creating file!", "Failed to load: file does not exist!",
                "Failed to load: error reading file!",
            ],
            warnings);
        Assert.Equal(5, ((object)5).Cast<int>());
        Assert.Throws<InvalidCastException>(() => ((object)"five").Cast<int>());
    }

    [Fact]
    public void A_library_whose_types_all_load_lists_exactly_them_and_no_library_is_an_argument_error()
    {
        var library = typeof(ObjectFileTests).Assembly;

        Assert.Equal(library.GetTypes(), library.GetLoadableTypes());
        Assert.Equal("assembly", Assert.ThrowsAny<ArgumentException>(() => TypeLoaderExtensions.GetLoadableTypes(null!)).ParamName);
    }

    private sealed record Note
    {
        public Note(string text) => Text = text is { Length: > 0 } ? text : throw new ArgumentException("A note says something.", nameof(text));

        public string Text { get; }
    }
}
