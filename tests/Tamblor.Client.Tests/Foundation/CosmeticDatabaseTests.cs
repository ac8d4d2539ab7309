/*
 * Checks the lookups of the static item, thumbnail and set databases, and the offsets with which
 * hats are authored. The constructor fills all three databases through Init before each test, and
 * the tests then query them through static methods. Errors reach the tests through the log event,
 * which Record filters into a list, so a lookup is judged by both its answer and what it logged.
 * The last test reads the registered game content instead of these small tables.
 */
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using Tamblor.Content;

namespace Tamblor.Client.Tests.Foundation;

public sealed class CosmeticDatabaseTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> errors = [];

    public CosmeticDatabaseTests()
    {
        // Subscribed before the databases are filled, so an error logged by an Init would also
        // land in the list and break the exact comparisons below.
        GameLog.Written += Record;
        new CosmeticItemDatabase
        {
            // Hat 8 has a blank reference: the id is listed, but there is no asset behind it.
            bombReferences = [new("bomb-0", 0)],
            outfitReferences = [new("outfit-0", 0)],
            hatReferences = [new("hat-0", 0), new("hat-7", 7), new(" ", 8)],
            weaponReferences = [new("weapon-0", 0)],
            emojiReferences = [new("emoji-1001", 1001)],
            defaultWeaponItem = new() { id = 0, itemName = "bat" },
            defaultBombItem = new() { id = 0, itemName = "bomb" },
            defaultEmojiItem = new() { id = 1001, itemName = "smile", sprite = Picture() },
            defaultOutfitItem = new() { id = 0, itemName = "fur" },
            defaultHatItem = new() { id = 0, itemName = "none" },
        }.Init();
        new CosmeticThumbnailDatabase
        {
            // The ids do not overlap between types, so the order of a combined listing shows which
            // type came first. Hats 3 and 4 share their ids with the sets below, which is where
            // their rarity comes from.
            hatThumbnails = [new(3, Picture), new(4, Picture)],
            outfitThumbnails = [new(5, Picture)],
            bombThumbnails = [new(6, Picture)],
            weaponThumbnails = [new(7, Picture)],
        }.Init();
        new CosmeticSetDatabase
        {
            setData =
            [
                new() { id = 3, setName = "frost", hatName = "", rarity = Rarity.Epic, makeRender = Picture },
                new() { id = 4, setName = "ember", hatName = "pail", makeRender = Picture },
            ],
        }.Init();
    }

    /// <summary>
    /// The log event is static and would otherwise keep this instance alive and recording during
    /// later tests.
    /// </summary>
    public void Dispose()
    {
        GameLog.Written -= Record;
        host.Dispose();
    }

    [Fact]
    public void An_unknown_item_is_logged_once_and_answered_at_once_with_nothing()
    {
        var answered = false;
        // The flag is read straight after the call, so it is true only if the callback has already
        // run, and run with null.
        CosmeticItemDatabase.GetItem(42, CosmeticType.Hat, token => answered = token is null);
        Assert.True(answered);
        answered = false;
        // Id 8 is known but blank, so it also answers null, yet it adds no error: the list checked
        // below holds only ids 42 and 5.
        CosmeticItemDatabase.GetItem(8, CosmeticType.Hat, token => answered = token is null);
        Assert.True(answered);
        Assert.Equal("", CosmeticItemDatabase.GetItemGuid(5, CosmeticType.None));
        Assert.Equal(["Id 42 not found for Hat", "Id 5 not found for None"], errors);

        Assert.Equal([0, 7, 8], CosmeticItemDatabase.GetAllIds(CosmeticType.Hat));
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => CosmeticItemDatabase.GetAllIds(CosmeticType.None)).ParamName);
        // Asking for a hat under the weapon type gives null rather than a failed cast.
        Assert.Null(CosmeticItemDatabase.GetDefaultItem<HatItemData>(CosmeticType.Weapon));

        var cap = new HatItemData { id = 7, itemName = "Cap", rarity = Rarity.Rare };
        Assert.Equal(("[Hat-Rare-7] Cap", false, true), (cap.ToString(), cap.IsDefault, CosmeticItemDatabase.DefaultHatItem.IsDefault));
    }

    [Fact]
    public void Thumbnails_come_hats_first_then_outfits_bombs_and_weapons_and_a_rarity_is_the_sets()
    {
        Assert.Equal([3, 4, 5, 6, 7], CosmeticThumbnailDatabase.GetAllData(CosmeticType.None).Select(thumbnail => (int)thumbnail.id));
        // Set 3 is Epic and set 4 names no rarity, so only hat 3 passes. The predicate on the next
        // line then removes that one too.
        Assert.Equal([3], CosmeticThumbnailDatabase.GetAllData(CosmeticType.Hat, Rarity.Epic).Select(thumbnail => (int)thumbnail.id));
        Assert.Empty(CosmeticThumbnailDatabase.GetAll(CosmeticType.Hat, Rarity.Epic, id => id != 3));
        Assert.Throws<ArgumentException>(() => CosmeticThumbnailDatabase.GetAllData(CosmeticType.Emoji));

        // Without a session there is no served rarity, and asking for one is logged.
        errors.Clear();
        // The two failures log different messages: a known type that lacks the id, and a type that
        // has no thumbnail table.
        Assert.Null(CosmeticThumbnailDatabase.Get(9, CosmeticType.Hat));
        Assert.Null(CosmeticThumbnailDatabase.Get(3, CosmeticType.Emoji));
        Assert.Equal(
            ["TRYING TO GET THUMBNAIL FOR Hat ID 9 BUT DOES NOT EXIST!", "TRYING TO GET THUMBNAIL OF TYPE Emoji BUT DICTIONARY DOES NOT EXIST!"],
            errors);
    }

    [Fact]
    public void Set_pictures_skip_an_unknown_set_and_a_part_without_its_own_name_takes_the_sets()
    {
        // Three ids give two pictures: 99 is logged and left out, without a null in its place.
        Assert.Equal(2, CosmeticSetDatabase.GetAllSprites([3, 99, 4]).Length);
        Assert.Equal(["id 99 not found @CosmeticSetDatabase.GetAllSprites"], errors);

        Assert.True(CosmeticSetDatabase.TryGet(3, out var frost));
        Assert.True(CosmeticSetDatabase.TryGet(4, out var ember));
        // Set 3 has an empty hat name and set 4 never sets an emoji name, so both fall back to the
        // set's name. Only "pail" is a part's own name.
        Assert.Equal(("frost", "pail", "ember"), (frost.GetName(CosmeticType.Hat), ember.GetName(CosmeticType.Hat), ember.GetName(CosmeticType.Emoji)));
    }

    [Fact]
    public void An_authored_item_starts_its_tuning_offsets_as_its_render_offsets_unless_they_are_set()
    {
        var hat = new HatItemData
        {
            id = 1,
            itemName = "cap",
            renderPositionOffset = new(0, 1, 6),
            renderRotationOffset = new(-3.6f, 0, 0),
            debugRenderRotationOffset = new(0, 2, 0),
        };

        // The position was left unset and so is copied from the render offset, while the rotation
        // (0, 2, 0) was set and must survive.
        hat.OnEdited();

        Assert.Equal((new Vector3(0, 1, 6), new Vector3(0, 2, 0)), (hat.debugRenderPositionOffset, hat.debugRenderRotationOffset));
    }

    [Fact]
    public void The_wardrobes_items_are_tuned_from_where_their_pictures_are_taken()
    {
        GameContent.Register();
        HatItemData[] hats =
        [
            .. AssetCatalog.Require<CosmeticItemDatabase>(CosmeticItemDatabase.Key).hatReferences
                .Select(reference => AssetCatalog.Require<HatItemData>(reference.AssetGUID)),
        ];

        // Without one hat that has a real offset, the comparison below could pass on zeros alone,
        // or on an empty list.
        Assert.Contains(hats, hat => hat.renderPositionOffset != Vector3.Zero);
        Assert.All(hats, hat => Assert.Equal(
            (hat.renderPositionOffset, hat.renderRotationOffset), (hat.debugRenderPositionOffset, hat.debugRenderRotationOffset)));
    }

    /// <summary>
    /// The databases mostly receive this as a method to call later; only the default emoji gets a
    /// finished sprite.
    /// </summary>
    private static Sprite Picture() => Sprite.TakenAtSizeShown(8, _ => { }, "picture");

    private void Record(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Error)
        {
            errors.Add(entry.Message);
        }
    }
}
