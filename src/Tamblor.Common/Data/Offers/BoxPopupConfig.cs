/*
 * Carries the popup's content as a map of BoxPopupData by box key, followed by nine texts. The
 * texts are told apart by position alone, so Serialize and Deserialize must list them in the same
 * order; swapping two in one method would silently show one text in the other's place.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The odds and texts of the popup that explains boxes.</summary>
public sealed class BoxPopupConfig : ISerializableData
{
    public Dictionary<string, BoxPopupData> boxes = [];
    public string animalDropChanceText = "";
    public string skinEmojiDropChanceText = "";
    public string otherPossibleRewardsText = "";
    public string openSpinsText = "";
    public string openSpinsPluralText = "";
    public string moreInfoText = "";
    public string disclaimerText = "";
    public string runeDropChanceText = "";
    public string hyperNoticeText = "";

    public void Serialize(IDataWriter writer)
    {
        writer.PutMap(CountWidth.Int, boxes, (w, key) => w.Put(key), (w, value) => w.Put(value));
        writer.Put(animalDropChanceText);
        writer.Put(skinEmojiDropChanceText);
        writer.Put(otherPossibleRewardsText);
        writer.Put(openSpinsText);
        writer.Put(openSpinsPluralText);
        writer.Put(moreInfoText);
        writer.Put(disclaimerText);
        writer.Put(runeDropChanceText);
        writer.Put(hyperNoticeText);
    }

    public void Deserialize(IDataReader reader)
    {
        boxes = reader.GetMap(CountWidth.Int, r => r.GetString(), r => r.Get<BoxPopupData>(), uniqueKeys: true);
        // From here on a text that the record lacks reads as empty, so a record may end after any
        // of them. A further text belongs at the end of both methods, or the later ones would
        // shift.
        animalDropChanceText = reader.GetStringOrEmpty();
        skinEmojiDropChanceText = reader.GetStringOrEmpty();
        otherPossibleRewardsText = reader.GetStringOrEmpty();
        openSpinsText = reader.GetStringOrEmpty();
        openSpinsPluralText = reader.GetStringOrEmpty();
        moreInfoText = reader.GetStringOrEmpty();
        disclaimerText = reader.GetStringOrEmpty();
        runeDropChanceText = reader.GetStringOrEmpty();
        hyperNoticeText = reader.GetStringOrEmpty();
    }
}
