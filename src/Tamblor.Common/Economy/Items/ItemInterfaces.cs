namespace Tamblor.Common.Items;

/// <summary>An item that stands for a character.</summary>
public interface IAnimalItem
{
    Animal Animal { get; }

    byte StarQuality { get; }
}

/// <summary>An item that stands for one cosmetic.</summary>
public interface ICosmeticPartItem
{
    CosmeticType CosmeticType { get; }

    ushort Id { get; }
}

/// <summary>An item that stands for an emoji.</summary>
public interface IEmojiItem
{
    ushort Id { get; }
}
