using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>The cosmetic items: what everybody starts with, the sparring partner's gear, and the emojis.</summary>
internal static class Wardrobe
{
    private const ushort Starter = 0;
    private const ushort Sparring = 199;
    private const ushort FirstEmoji = 1001;
    private const float BombRadius = 0.37f;
    private const uint Steel = 0xB9C6DE;
    private const uint Straw = 0xF2D488;

    private static readonly Vector3 FuseEnd = V(0.14f, 0.93f, 0);

    public static void Register()
    {
        AssetCatalog.Register(CosmeticItemDatabase.Key, Items);
        AssetCatalog.Register(
            CosmeticSetDatabase.Key, () => new CosmeticSetDatabase { setData = [Set(Starter, "classic"), Set(Sparring, "sparring")] });
        AssetCatalog.Register(CosmeticThumbnailDatabase.Key, Thumbnails);
    }

    private static CosmeticItemDatabase Items()
    {
        EmojiItemData[] emojis =
        [
            .. Enumerable.Range(FirstEmoji, ushort.MaxValue - FirstEmoji).TakeWhile(id => SpriteLibrary.Contains($"emoji-{id}"))
                .Select(id => new EmojiItemData { id = (ushort)id, itemName = Title("emoji"), sprite = SpriteLibrary.Get($"emoji-{id}") }),
        ];
        return new()
        {
            defaultOutfitItem = new() { id = Starter, itemName = Title("own-fur") },
            defaultHatItem = new() { id = Starter, itemName = Title("no-hat") },
            defaultWeaponItem = WeaponItem(Starter, "trusty-bat", Bat),
            defaultBombItem = BombItem(Starter, "classic-bomb", m => Bomb(m, 0x3B4170, Gold)),
            defaultEmojiItem = emojis[0],
            items =
            [
                OutfitItem(Sparring, "target-vest", TargetVest),
                HatItem(Sparring, "bucket", Bucket),
                WeaponItem(Sparring, "wooden-sword", WoodenSword),
                BombItem(Sparring, "practice-bomb", PracticeBomb),
                .. emojis.Skip(1),
            ],
        };
    }

    private static CosmeticSetData Set(ushort id, string name) =>
        new() { id = id, setName = Title(name), makeRender = () => Portraits.OfSet(id) };

    private static string Title(string name) => $"cosmetic-{name}".ToLsTag();

    private static CosmeticThumbnailDatabase Thumbnails() => new()
    {
        thumbnails =
        [
            .. from id in (ushort[])[Starter, Sparring]
               from type in (CosmeticType[])[CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Weapon, CosmeticType.Bomb]
               select new CosmeticThumbnailData(type, id, () => Portraits.OfItem(id, type)),
        ],
    };

    private static OutfitItemData OutfitItem(ushort id, string name, Action<MeshBuilder> describe)
    {
        var mesh = Sculpt(describe);
        return new()
        {
            id = id,
            itemName = Title(name),
            prefab = new(name, () => new SceneObject(name).With(new CharacterOutfitFragment { mesh = mesh })),
        };
    }

    private static HatItemData HatItem(ushort id, string name, Action<MeshBuilder> describe) => new()
    {
        id = id,
        itemName = Title(name),
        prefab = Model(name, describe, _ => null),
        hideHair = true,
        renderPositionOffset = V(0, 1, 6),
        renderRotationOffset = V(-3.6f, 0, 0),
    };

    private static WeaponItemData WeaponItem(ushort id, string name, Action<MeshBuilder> describe) => new()
    {
        id = id,
        itemName = Title(name),
        prefab = Model(name, describe, _ => new Weapon { Center = V(0, 0.28f, 0), ParticleOffset = V(0, 0.52f, 0) }),
        holsterPositionOffset = V(0.02f, -0.1f, -0.01f),
        holsterRotationOffset = V(-8, 0, 60),
        renderPositionOffset = V(0, 0, 1),
        renderRotationOffset = V(0.3f, 0, 0),
    };

    private static BombItemData BombItem(ushort id, string name, Action<MeshBuilder> describe) => new()
    {
        id = id,
        itemName = Title(name),
        prefab = Model(name, describe, renderer => new BombVariant { meshRenderer = renderer, FuseOffset = FuseEnd }),
    };

    private static Template Model(string name, Action<MeshBuilder> describe, Func<MeshRenderer, Behaviour?> makeRoot)
    {
        var mesh = Sculpt(describe);
        return new Template(name, () =>
        {
            var renderer = new MeshRenderer(null, Materials.Toon);
            var model = new SceneObject(name).With(renderer).With(new DetailedModel { meshRenderer = renderer, mesh = mesh });
            return makeRoot(renderer) is { } root ? model.With(root) : model;
        });
    }

    private static void Bat(MeshBuilder m)
    {
        m.Limb(V(0, -0.06f, 0), V(0, 0.56f, 0), 0.03f, 0.098f).Painted(Wood, 0xF0BE78);
        m.Cylinder(0.05f, 0.17f).At(0, 0.02f, 0).Painted(Blue).Outlined(0.6f);
        m.Ball(V(0, -0.09f, 0), 0.058f, Gold);
        m.Cone(0.087f, 0.07f, 0.095f, 0.008f).At(0, 0.44f, 0).Painted(Red).NoOutline();
    }

    private static void WoodenSword(MeshBuilder m)
    {
        m.Extrude([V(-0.065f, 0.1f), V(0.065f, 0.1f), V(0.08f, 0.55f), V(0, 0.68f), V(-0.08f, 0.55f)], 0.06f).Painted(Wood, Straw);
        m.Box(0.28f, 0.065f, 0.09f, 0.025f).At(0, 0.11f, 0).Painted(Red);
        m.Limb(V(0, -0.08f, 0), V(0, 0.1f, 0), 0.04f).Painted(Cocoa);
    }

    private static void Bomb(MeshBuilder m, uint shell, uint cap)
    {
        m.Sphere(BombRadius).At(0, BombRadius, 0).Painted(Color.Hex(shell).Darker(0.25f), Color.Hex(shell).Lighter(0.08f)).Glossy()
            .Detail(1.2f);
        m.Cylinder(0.115f, 0.11f).At(0, 0.75f, 0).Painted(cap).Glossy(0.6f);
        m.Tube([V(0, 0.78f, 0), V(0.04f, 0.88f, 0), FuseEnd], 0.027f).Painted(Cream).Outlined(0.6f);
    }

    private static void PracticeBomb(MeshBuilder m)
    {
        var shell = new Ovoid(V(0, BombRadius, 0), new Vector3(BombRadius));
        Bomb(m, 0x4A6FC4, Steel);
        m.Group(side => Target(side, shell.Spot(0, 14))).Around(2);
    }

    private static void TargetVest(MeshBuilder m)
    {
        var vest = new Ovoid(V(0, 0.43f, 0), V(0.34f, 0.27f, 0.365f));
        m.Ellipsoid(vest).Painted(Straw);
        m.Group(side => Target(side, vest.Spot(0, -4))).Around(2);
    }

    private static void Target(MeshBuilder m, Spot spot)
    {
        m.Oval(spot, 34, 36, Red);
        m.Oval(spot with { Layer = 2 }, 23, 25, White);
        m.Oval(spot with { Layer = 3 }, 12, 13, Red);
    }

    private static void Bucket(MeshBuilder m) => m.Group(bucket =>
    {
        bucket.Cone(0.25f, 0.27f, 0.19f).At(0, 0.135f, 0).Painted(Steel).Glossy(0.6f);
        bucket.Torus(0.255f, 0.034f).Outlined(0.6f).Painted(0x8494B8);
        bucket.Cone(0.232f, 0.06f, 0.219f, 0.005f).At(0, 0.14f, 0).Painted(Red).NoOutline();
    }).Rotated(-6, 0, 7).At(-0.02f, 0.265f, -0.02f);
}
