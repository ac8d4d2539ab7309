/*
 * Builds the databases of cosmetic items, sets and thumbnails, and sculpts the models that the
 * items show. Register hands the catalog three factories, and Items does most of the work: it
 * makes a starter and one item per Gear for each kind of wearable, then References files each item
 * under its own guid. An item and its set are matched by sharing an id, which is how a part gets
 * its set's name and rarity. The methods at the end describe shapes to a MeshBuilder, with the
 * colours of a Gear deciding how one cut looks in each set.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>
/// The cosmetic items: what everybody starts with, the sparring partner's gear and its frost and ember dyes, and the emojis.
/// </summary>
internal static class Wardrobe
{
    /// <summary>
    /// The same id serves the starter outfit, hat, weapon and bomb, and the "classic" set that they
    /// belong to.
    /// </summary>
    private const ushort Starter = 0;

    /// <summary>What the tutorial's player wears.</summary>
    private const ushort Rookie = 188;
    /// <summary>
    /// A set's id is also the id of its outfit, hat, weapon and bomb, so a new set needs a
    /// constant, a row in Gears and an entry in Sets.
    /// </summary>
    private const ushort Sparring = 199;
    private const ushort Frost = 200;
    private const ushort Ember = 201;
    private const ushort Aurora = 202;
    /// <summary>
    /// Emoji ids double as sprite names, counted up from here: the first is the sprite
    /// "emoji-1001".
    /// </summary>
    private const ushort FirstEmoji = 1001;
    /// <summary>
    /// Shared by the bomb's sphere and by the Ovoid that PracticeBomb places its targets on, so
    /// that the targets stay on the shell if the size changes.
    /// </summary>
    private const float BombRadius = 0.37f;
    private const uint Steel = 0xB9C6DE;
    private const uint Straw = 0xF2D488;

    /// <summary>
    /// Both the last point of the fuse's tube and the fuseOffset that BombItem gives to the
    /// BombVariant, so the two cannot drift apart.
    /// </summary>
    private static readonly Vector3 FuseEnd = V(0.14f, 0.93f, 0);

    // The sparring gear, and the same cut in the colours of the event sets and of the season pass's own.
    private static readonly Gear[] Gears =
    [
        new(Rookie, "rookie-vest", "rookie-pail", "rookie-blade", "rookie-bomb",
            0x9FDB6A, 0x3E8E41, White, 0xD9F2C2, 0x7FBF5A, 0x3E8E41, 0x8CD46E, 0xE8F8DA, 0x2F6B34, Cocoa, 0x5CB85C, 0xF2F7E8),
        new(Sparring, "target-vest", "bucket", "wooden-sword", "practice-bomb",
            Straw, Red, White, Steel, 0x8494B8, Red, Wood, Straw, Red, Cocoa, 0x4A6FC4, Steel),
        new(Frost, "frost-vest", "frost-pail", "frost-blade", "frost-bomb",
            0xCBEBFF, 0x2E6FD8, White, 0xE4F5FF, 0x8FC4EE, 0x2E6FD8, 0x7CC6F2, 0xE6F7FF, 0x2E4FA8, 0x3B4170, 0x8AD0F5, White),
        new(Ember, "ember-vest", "ember-pail", "ember-blade", "ember-bomb",
            0x4A3A48, 0xFF7A2E, Gold, 0xD9823B, 0x9C5426, Gold, 0xFF7A2E, 0xFFD36B, 0x3B2A36, Cocoa, 0xD8402F, Gold),
        new(Aurora, "aurora-vest", "aurora-pail", "aurora-blade", "aurora-bomb",
            0x2FBF9F, 0xA763FF, White, 0xCFF7EE, 0x6FD6C0, 0xA763FF, 0x7FF0D0, 0xE8FFF8, 0x5B3FA8, 0x3B4170, 0x48D8B0, 0xE6DBFF),
    ];

    /// <summary>
    /// Items and thumbnails are passed as methods, so the models are sculpted when the item
    /// database is made and not during registration.
    /// </summary>
    public static void Register()
    {
        AssetCatalog.Register(CosmeticItemDatabase.Key, Items);
        AssetCatalog.Register(CosmeticSetDatabase.Key, () => new CosmeticSetDatabase { setData = [.. Sets()] });
        AssetCatalog.Register(CosmeticThumbnailDatabase.Key, Thumbnails);
    }

    private static CosmeticItemDatabase Items()
    {
        // Counting stops at the first missing sprite: with 1001, 1002 and 1004 present, only the
        // first two become emojis. At least "emoji-1001" must exist, because emojis[0] is the
        // default below. The highest id that the range can reach is 65534, so the cast to ushort
        // loses nothing.
        EmojiItemData[] emojis =
        [
            .. Enumerable.Range(FirstEmoji, ushort.MaxValue - FirstEmoji).TakeWhile(id => SpriteLibrary.Contains($"emoji-{id}"))
                .Select(id => new EmojiItemData { id = (ushort)id, itemName = Title("emoji"), sprite = SpriteLibrary.Get($"emoji-{id}") }),
        ];
        // The starter must stay first, since index 0 becomes the default item. It has no prefab,
        // as there is nothing to put on over the character's own fur.
        OutfitItemData[] outfits =
            [new() { id = Starter, itemName = Title("own-fur") }, .. Gears.Select(gear => OutfitItem(gear.Set, gear.Outfit, m => TargetVest(m, gear)))];
        // As with the outfits, the starter comes first and has no prefab, here because it stands
        // for a bare head.
        HatItemData[] hats =
            [new() { id = Starter, itemName = Title("no-hat") }, .. Gears.Select(gear => HatItem(gear.Set, gear.Hat, m => Bucket(m, gear)))];
        // The starter weapon has a model, unlike the starter outfit and hat.
        WeaponItemData[] weapons =
        [
            WeaponItem(Starter, "trusty-bat", Bat), .. Gears.Select(gear => WeaponItem(gear.Set, gear.Weapon, m => WoodenSword(m, gear))),
        ];
        BombItemData[] bombs =
        [
            BombItem(Starter, "classic-bomb", m => Bomb(m, 0x3B4170, Gold)),
            .. Gears.Select(gear => BombItem(gear.Set, gear.Bomb, m => PracticeBomb(m, gear))),
        ];
        // The defaults are the same objects that References has just worked on, so they too carry
        // their set's name and rarity.
        return new()
        {
            bombReferences = References(bombs, (guid, id) => new AssetReferenceBombItemData(guid, id)),
            outfitReferences = References(outfits, (guid, id) => new AssetReferenceOutfitItemData(guid, id)),
            hatReferences = References(hats, (guid, id) => new AssetReferenceHatItemData(guid, id)),
            weaponReferences = References(weapons, (guid, id) => new AssetReferenceWeaponItemData(guid, id)),
            emojiReferences = References(emojis, (guid, id) => new AssetReferenceEmojiItemData(guid, id)),
            defaultWeaponItem = weapons[0],
            defaultBombItem = bombs[0],
            defaultEmojiItem = emojis[0],
            defaultOutfitItem = outfits[0],
            defaultHatItem = hats[0],
        };
    }

    // Each item is an asset of its own, leased when it is worn or shown. A part of a set carries the set's name and rarity.
    private static TReference[] References<TItem, TReference>(TItem[] items, Func<string, ushort, TReference> point)
        where TItem : CosmeticItemData
    {
        // Made once for the whole list, so the lookup below does not build the sets again for each
        // item.
        var sets = Sets();
        return
        [
            .. items.Select(item =>
            {
                // Emojis never take a set's name or rarity, even if an id should match one.
                if (item.Type != CosmeticType.Emoji && Array.Find(sets, set => set.id == item.id) is { } set)
                {
                    (item.setName, item.rarity) = (set.setName, set.rarity);
                }

                // Comes after the set's name and rarity are written, so that it sees the item
                // complete.
                item.OnEdited();
                var guid = $"cosmetics/{item.Type.KeyName()}-{item.id}";
                // A guid that is already in the catalog keeps the item it was first registered
                // with. The type is part of the guid because an outfit, a hat, a weapon and a bomb
                // of one set share their id.
                if (!AssetCatalog.Contains(guid))
                {
                    AssetCatalog.Register(guid, () => item);
                }

                return point(guid, item.id);
            }),
        ];
    }

    // As rare as the stand-in prices them, so that a part's unveiling names the rarity that the shop sold it by.
    private static CosmeticSetData[] Sets() =>
    [
        Set(Starter, "classic"), Set(Rookie, "rookie"), Set(Sparring, "sparring", Rarity.Epic), Set(Frost, "frost", Rarity.Epic),
        Set(Ember, "ember", Rarity.Legendary), Set(Aurora, "aurora", Rarity.Legendary),
    ];

    /// <summary>
    /// The picture is a function, so naming a set takes no portrait. The rarity falls back to None,
    /// as it does for the classic and rookie sets.
    /// </summary>
    private static CosmeticSetData Set(ushort id, string name, Rarity rarity = Rarity.None) =>
        new() { id = id, setName = Title(name), rarity = rarity, makeRender = () => Portraits.OfSet(id) };

    /// <summary>
    /// Builds the localisation key from the short name, so every name used here needs a text under
    /// "cosmetic-" and that name.
    /// </summary>
    private static string Title(string name) => $"cosmetic-{name}".ToLsTag();

    /// <summary>
    /// Covers the four kinds that are modelled; emojis bring a sprite of their own.
    /// </summary>
    private static CosmeticThumbnailDatabase Thumbnails() => new()
    {
        hatThumbnails = ThumbnailsOf(CosmeticType.Hat),
        outfitThumbnails = ThumbnailsOf(CosmeticType.Outfit),
        bombThumbnails = ThumbnailsOf(CosmeticType.Bomb),
        weaponThumbnails = ThumbnailsOf(CosmeticType.Weapon),
    };

    /// <summary>
    /// Lists the starter and then the sets in the order of Gears: 0, 188, 199, 200, 201, 202. The
    /// cast gives the collection expression a type, without which Select could not be called on it.
    /// Each portrait waits in a function until it is wanted.
    /// </summary>
    private static List<CosmeticThumbnailData> ThumbnailsOf(CosmeticType type) =>
        [.. ((ushort[])[Starter, .. Gears.Select(gear => gear.Set)]).Select(id => new CosmeticThumbnailData(id, () => Portraits.OfItem(id, type)))];

    /// <summary>
    /// The prefab carries a bare mesh in a CharacterOutfitFragment and has no renderer of its own,
    /// unlike what Model builds. The mesh is sculpted once, outside the factory, so all copies of
    /// the outfit share it.
    /// </summary>
    private static OutfitItemData OutfitItem(ushort id, string name, Action<MeshBuilder> describe)
    {
        var mesh = Sculpt(describe, pebbles: true);
        return new()
        {
            id = id,
            itemName = Title(name),
            prefab = new(name, () => new SceneObject(name).With(new CharacterOutfitFragment { mesh = mesh })),
        };
    }

    /// <summary>
    /// A hat needs no behaviour on its root, hence the null. The two render offsets repeat the
    /// PositionOffset and RotationOffset that CharacterTemplates sets on a character, so change
    /// them together.
    /// </summary>
    private static HatItemData HatItem(ushort id, string name, Action<MeshBuilder> describe) => new()
    {
        id = id,
        itemName = Title(name),
        prefab = Model(name, describe, _ => null),
        hideHair = true,
        renderPositionOffset = V(0, 1, 6),
        renderRotationOffset = V(-3.6f, 0, 0),
    };

    /// <summary>
    /// One centre and one particle offset serve all the weapons, so a new one has to be modelled
    /// like the bat and the sword: upright along y, gripped near the origin, with its striking end
    /// above 0.5.
    /// </summary>
    private static WeaponItemData WeaponItem(ushort id, string name, Action<MeshBuilder> describe) => new()
    {
        id = id,
        itemName = Title(name),
        prefab = Model(name, describe, _ => new Weapon { center = V(0, 0.28f, 0), particleOffset = V(0, 0.52f, 0) }),
        holsterPositionOffset = V(0.02f, -0.1f, -0.01f),
        holsterRotationOffset = V(-8, 0, 60),
        renderPositionOffset = V(0, 0, 1),
        renderRotationOffset = V(0.3f, 0, 0),
    };

    /// <summary>
    /// The variant needs the model's own renderer, which is why makeRoot receives it. The fuse
    /// offset is fixed, so any shape passed in must end its fuse at FuseEnd.
    /// </summary>
    private static BombItemData BombItem(ushort id, string name, Action<MeshBuilder> describe) => new()
    {
        id = id,
        itemName = Title(name),
        prefab = Model(name, describe, renderer => new BombVariant { meshRenderer = renderer, fuseOffset = FuseEnd }),
    };

    /// <summary>
    /// Sculpts the mesh once, straight away, and returns a template whose copies share it. Each
    /// copy still gets its own renderer and DetailedModel, so a change to one copy's renderer
    /// leaves the others alone.
    /// </summary>
    private static Template Model(string name, Action<MeshBuilder> describe, Func<MeshRenderer, Behaviour?> makeRoot)
    {
        var mesh = Sculpt(describe, pebbles: true);
        return new Template(name, () =>
        {
            // The renderer starts without a mesh; the mesh is given to the DetailedModel, along
            // with the renderer that is to show it.
            var renderer = new MeshRenderer(null, Materials.Toon);
            var model = new SceneObject(name).With(renderer).With(new DetailedModel { meshRenderer = renderer, mesh = mesh });
            // A null from makeRoot leaves the model as it is, without another behaviour.
            return makeRoot(renderer) is { } root ? model.With(root) : model;
        });
    }

    private static void Bat(MeshBuilder m)
    {
        m.Limb(V(0, -0.06f, 0), V(0, 0.56f, 0), 0.03f, 0.098f).Painted(Wood, 0xF0BE78);
        m.Cylinder(0.05f, 0.17f).At(0, 0.02f, 0).Painted(Blue).Outlined(0.6f);
        m.Ball(V(0, -0.09f, 0), 0.058f, Gold);
        // The band has to stay just outside the wood. If the limb widens evenly from 0.03 to
        // 0.098, its radius at this height is about 0.085, and the band goes from 0.087 to 0.095.
        m.Cone(0.087f, 0.07f, 0.095f, 0.008f).At(0, 0.44f, 0).Painted(Red).NoOutline();
    }

    private static void WoodenSword(MeshBuilder m, Gear gear)
    {
        m.Extrude([V(-0.065f, 0.1f), V(0.065f, 0.1f), V(0.08f, 0.55f), V(0, 0.68f), V(-0.08f, 0.55f)], 0.06f).Painted(gear.Blade, gear.BladeLight);
        // The guard is deeper than the blade, 0.09 against 0.06, and lies over y = 0.1, where the
        // blade starts and the grip ends, so it hides the joint.
        m.Box(0.28f, 0.065f, 0.09f, 0.025f).At(0, 0.11f, 0).Painted(gear.Guard);
        m.Limb(V(0, -0.08f, 0), V(0, 0.1f, 0), 0.04f).Painted(gear.Grip);
    }

    private static void Bomb(MeshBuilder m, uint shell, uint cap)
    {
        // Raised by its own radius, the shell rests on y = 0 and reaches up to 0.74.
        m.Sphere(BombRadius).At(0, BombRadius, 0).Painted(Color.Hex(shell).Darker(0.25f), Color.Hex(shell).Lighter(0.08f)).Glossy()
            .Detail(1.2f);
        // Sits across the top of the shell at 0.74, so no gap shows beneath it, and the fuse below
        // starts inside it at 0.78.
        m.Cylinder(0.115f, 0.11f).At(0, 0.75f, 0).Painted(cap).Glossy(0.6f);
        m.Tube([V(0, 0.78f, 0), V(0.04f, 0.88f, 0), FuseEnd], 0.027f).Painted(Cream).Outlined(0.6f);
    }

    private static void PracticeBomb(MeshBuilder m, Gear gear)
    {
        // Describes the same surface as the sphere that Bomb draws, so that Spot finds points
        // lying on the shell.
        var shell = new Ovoid(V(0, BombRadius, 0), new Vector3(BombRadius));
        Bomb(m, gear.Shell, gear.Cap);
        m.Group(side => Target(side, shell.Spot(0, 14), gear)).Around(2);
    }

    private static void TargetVest(MeshBuilder m, Gear gear)
    {
        // The ellipsoid is kept in a variable because the targets are placed on its surface;
        // another shape for the vest moves them along with it.
        var vest = new Ovoid(V(0, 0.43f, 0), V(0.34f, 0.27f, 0.365f));
        m.Ellipsoid(vest).Painted(gear.Cloth);
        m.Group(side => Target(side, vest.Spot(0, -4), gear)).Around(2);
    }

    private static void Target(MeshBuilder m, Spot spot, Gear gear)
    {
        // Three ovals on one spot, each smaller and on a higher layer than the last, so that the
        // ring colour shows outside, the inner colour between and the ring colour again in the
        // middle. On equal layers they would compete for the same surface.
        m.Oval(spot, 34, 36, gear.Ring);
        m.Oval(spot with { Layer = 2 }, 23, 25, gear.Inner);
        m.Oval(spot with { Layer = 3 }, 12, 13, gear.Ring);
    }

    /// <summary>
    /// The pail is worn upside down, with its wide end and rim at y = 0. The parts are grouped so
    /// that the tilt and the shift at the end move them as one.
    /// </summary>
    private static void Bucket(MeshBuilder m, Gear gear) => m.Group(bucket =>
    {
        bucket.Cone(0.25f, 0.27f, 0.19f).At(0, 0.135f, 0).Painted(gear.Metal).Glossy(0.6f);
        bucket.Torus(0.255f, 0.034f).Outlined(0.6f).Painted(gear.Rim);
        // Follows the pail's taper just outside the metal: at this height the pail's radius is
        // about 0.219, and the band goes from 0.232 at its foot to 0.219 at its top, which is
        // higher up, where the pail has narrowed further.
        bucket.Cone(0.232f, 0.06f, 0.219f, 0.005f).At(0, 0.14f, 0).Painted(gear.Band).NoOutline();
    }).Rotated(-6, 0, 7).At(-0.02f, 0.265f, -0.02f);

    /// <summary>The four parts of a set in the sparring cut, by name, and the colours that they are dyed in.</summary>
    private sealed record Gear(
        ushort Set,
        string Outfit,
        string Hat,
        string Weapon,
        string Bomb,
        uint Cloth,
        uint Ring,
        uint Inner,
        uint Metal,
        uint Rim,
        uint Band,
        uint Blade,
        uint BladeLight,
        uint Guard,
        uint Grip,
        uint Shell,
        uint Cap);
}
