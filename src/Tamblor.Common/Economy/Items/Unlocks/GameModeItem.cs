/*
 * Carries one game mode as an item. The constructors that take a value first run the parameterless
 * one, which fixes the item type, then set the mode; the binary and document forms keep it as one
 * byte.
 */
namespace Tamblor.Common.Items;

/// <summary>Unlocks a game mode.</summary>
[Item(ItemType.GameMode)]
public sealed class GameModeItem : Item
{
    public GameMode gameMode;

    public GameModeItem() : base(ItemType.GameMode, 1)
    {
    }

    public GameModeItem(GameMode gameMode) : this()
    {
        this.gameMode = gameMode;
    }

    public GameModeItem(ushort id) : this((GameMode)id)
    {
    }

    public override GameModeItem Copy() => new(gameMode);

    /// <summary>
    /// The type takes part, so a mode and a feature with the same number give the hash different
    /// input.
    /// </summary>
    public override int GetHashCode() => Hash(type, (uint)gameMode);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)gameMode);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        gameMode = (GameMode)reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);

        // Stored documents hold it under this key.
        document.Set("animal", (byte)gameMode);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        gameMode = (GameMode)document.GetByte("animal");
    }
}
