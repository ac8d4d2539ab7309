using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>The kinds of game content that a descriptor can name.</summary>
public enum GameContentType : byte
{
    Item = 1,
    Coins = 2,
    Gems = 3,
    Xp = 4,
    Chest = 5,
}

/// <summary>Describes a piece of game content: its kind and how much of it.</summary>
public class BaseGameContent
{
    public GameContentType contentType;
    public short value;

    public virtual string GetName() => contentType.ToString();

    public virtual string GetDescription() => string.Format(CultureInfo.InvariantCulture, "{0} {1}", value, GetName());

    public virtual int GetRarity() => 1;
}

