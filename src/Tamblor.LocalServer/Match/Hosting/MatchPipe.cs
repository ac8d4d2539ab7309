using System.Text.Json;

namespace Tamblor.LocalServer.Match;

/// <summary>A line from a match process to the lobby: first its port, then each standing.</summary>
internal sealed record MatchReport(int? Port = null, MatchStanding? Standing = null);

/// <summary>The lobby and a match process talk over standard input and output, one JSON value a line.</summary>
internal static class MatchPipe
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public static void Write<T>(TextWriter pipe, T value)
    {
        pipe.WriteLine(JsonSerializer.Serialize(value, options));
        pipe.Flush();
    }

    /// <summary>Null once the other end has closed the pipe.</summary>
    public static T? Parse<T>(string? line)
        where T : class => line is null ? null : JsonSerializer.Deserialize<T>(line, options);
}
