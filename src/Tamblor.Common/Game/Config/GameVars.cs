using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Game.Config;

/// <summary>The numbers with which a game server overrides <see cref="MatchConfiguration"/>. Keys ignore case.</summary>
public sealed class GameVars : ISerializableData
{
    private readonly Dictionary<string, double> varsRaw = new(StringComparer.OrdinalIgnoreCase);

    public GameVars()
    {
    }

    public GameVars(IReadOnlyDictionary<string, decimal>? numericalVars)
    {
        if (numericalVars is null)
        {
            Log.Error("No GameVars defined");
            return;
        }

        foreach ((string key, decimal value) in numericalVars)
        {
            varsRaw[key] = (double)value;
        }
    }

    public IReadOnlyDictionary<string, double> Values => varsRaw;

    /// <summary>The value under the key, boxed, when the table has it.</summary>
    public bool TryGetFieldValue(string attributeName, [NotNullWhen(true)] out object? configValue)
    {
        bool found = varsRaw.TryGetValue(attributeName, out double value);
        configValue = found ? value : null;
        return found;
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(varsRaw.Count);
        foreach ((string key, double value) in varsRaw)
        {
            writer.Put(key);
            writer.Put(value);
        }
    }

    public void Deserialize(IDataReader reader)
    {
        varsRaw.Clear();
        for (int left = reader.GetCount(CountWidth.Int); left > 0; left--)
        {
            // A key that comes again keeps its first value.
            varsRaw.TryAdd(reader.GetString(), reader.GetDouble());
        }

        Log.VerboseColored("[GV] GOT VARS RAW:\n" + string.Join("\n- ", varsRaw.Select(pair => string.Format("{0}: {1}", pair.Key, pair.Value))));
    }
}

/// <summary>Names the game variable that overrides a field of <see cref="MatchConfiguration"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GameVarAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
