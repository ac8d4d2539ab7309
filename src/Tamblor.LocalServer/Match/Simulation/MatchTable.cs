using System.Globalization;

namespace Tamblor.LocalServer.Match;

/// <summary>The designers' numbers for a match, from <c>match.json</c>.</summary>
/// <param name="Variables">The game variables that differ from the built-in values.</param>
/// <param name="ShortVariables">What a short match changes on top of those.</param>
public sealed record MatchTable(Dictionary<string, decimal> Variables, Dictionary<string, decimal> ShortVariables, string[] BotNames)
{
    private static readonly Dictionary<string, decimal> builtIn = (
        from holder in typeof(MatchConfiguration).GetNestedTypes().Prepend(typeof(MatchConfiguration))
        from field in MatchConfiguration.GetFieldsWithGameVarAttribute(holder)
        select (MatchConfiguration.GetGameVarAttribute(field)!.Name, field)).ToDictionary(
        variable => variable.Name, variable => Convert.ToDecimal(variable.field.GetValue(null), CultureInfo.InvariantCulture));

    public static MatchTable Load() => Tables.Read<MatchTable>("match");

    /// <summary>Every variable, changed or not: a client keeps the value of its previous match for any that is left out.</summary>
    public GameVars AllVariables(bool isShort)
    {
        Dictionary<string, decimal> all = new(builtIn);
        foreach ((string key, decimal value) in isShort ? Variables.Concat(ShortVariables) : Variables)
        {
            all[key] = builtIn.ContainsKey(key) ? value : throw new InvalidDataException($"There is no game variable {key}.");
        }

        return new GameVars(all);
    }
}
