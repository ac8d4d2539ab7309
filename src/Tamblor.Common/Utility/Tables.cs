using Newtonsoft.Json;

namespace Tamblor.Common.Utility;

/// <summary>Reads the designers' tables, which lie in <c>assets/tables</c> beside the program.</summary>
public static class Tables
{
    // A misspelt member is a mistake in the table, not something to skip.
    private static readonly JsonSerializerSettings strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    public static string ReadText(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "tables", $"{name}.json"));

    public static T Read<T>(string name)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(ReadText(name), strict) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The table {name}.json cannot be read: {exception.Message}", exception);
        }
    }
}
