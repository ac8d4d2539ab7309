namespace Tamblor.LocalServer.Lobby;

/// <summary>A reward as the tables write it: one member of these, such as <c>{ "coins": 50 }</c>.</summary>
/// <param name="Box">The id of a <see cref="ChestItem"/>.</param>
/// <param name="Experience">For a character of the player's choice.</param>
/// <param name="Set">A whole skin set.</param>
internal sealed record Reward(
    ushort Coins, ushort Gems, ushort Doublers, ushort Experience, ushort Box, ushort Emoji, Animal Animal, ushort Set = 0)
{
    public Item ToItem() => this switch
    {
        { Coins: > 0 } => Item.Coins(Coins),
        { Gems: > 0 } => Item.Gems(Gems),
        { Doublers: > 0 } => Item.TokenDoublers(Doublers),
        { Experience: > 0 } => Item.ExperiencePicker(Experience),
        { Box: > 0 } => new ChestItem(Box, 1),
        { Emoji: > 0 } => new EmojiItem(Emoji),
        { Animal: not Animal.None } => Item.Animal(Animal, 1),
        { Set: > 0 } => new CosmeticSetItem(Set),
        _ => throw new InvalidDataException("A reward in the tables is empty."),
    };
}
