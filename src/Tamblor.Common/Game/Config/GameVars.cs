namespace Tamblor.Common.Game.Config;

/// <summary>The numbers with which a game server overrides <see cref="MatchConfiguration"/>. Keys ignore case.</summary>
public sealed class GameVars : ISerializableData
{
    private readonly Dictionary<string, double> vars = new(StringComparer.OrdinalIgnoreCase);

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
            vars[key] = (double)value;
        }
    }

    public IReadOnlyDictionary<string, double> Values => vars;

    public bool TryGetFieldValue(string attributeName, out double configValue) => vars.TryGetValue(attributeName, out configValue);

    public void Serialize(IDataWriter writer)
    {
        writer.Put(vars.Count);
        foreach ((string key, double value) in vars)
        {
            writer.Put(key);
            writer.Put(value);
        }
    }

    public void Deserialize(IDataReader reader)
    {
        vars.Clear();
        for (int left = reader.GetCount(CountWidth.Int); left > 0; left--)
        {
            vars[reader.GetString()] = reader.GetDouble();
        }
    }
}

/// <summary>Names the game variable that overrides a field of <see cref="MatchConfiguration"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GameVarAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
