/*
 * Registers a factory for each small database under its catalogue key, and maps inline icon
 * numbers to sprites. The factories gather their pictures from the sprite library by name, mostly
 * through Art, and other content classes add named pictures and backgrounds. Many names are put
 * together from a prefix and an enum's key name, so renaming a drawing or an enum value can break
 * a lookup here.
 */
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using Tamblor.Content.Characters;
using Tamblor.Content.Rewards;
using Tamblor.Content.Shop;

namespace Tamblor.Content.Foundation;

/// <summary>The small databases that give names to curves and sort the sprites by what they stand for.</summary>
public static class DatabaseContent
{
    /// <summary>
    /// These prefixes both select drawings and shape the lookup keys: abilities keep theirs, buffs
    /// lose it, and runes are listed both ways.
    /// </summary>
    private const string AbilityPrefix = "icon-ability-";
    private const string BuffPrefix = "buff-";
    private const string RunePrefix = "rune-";

    /// <summary>
    /// Each index is written out because the numbers have gaps, with no 2 and a jump from 6 to 27.
    /// The order of the entries therefore does not matter, but changing a number changes which icon
    /// it stands for.
    /// </summary>
    private static readonly (int Index, string Sprite)[] InlineIcons =
    [
        (0, "icon-coin"), (1, "icon-gem"), (3, "icon-experience"), (4, "icon-doubler"),
        (5, "icon-starpoint"), (6, "icon-token"), (27, "icon-ad"), (40, "icon-trophy"),
    ];

    /// <summary>
    /// Passes the catalogue methods that build the databases, not finished ones. The inline icons
    /// have no factory and are mapped during this call.
    /// </summary>
    public static void Register()
    {
        AssetCatalog.Register(AnimationCurveDatabase.Key, Curves);
        AssetCatalog.Register(ResourceSpriteDatabase.Key, Resources);
        AssetCatalog.Register(AbilityIconDatabase.Key, AbilityIcons);
        AssetCatalog.Register(GameModeDatabase.Key, GameModes);
        AssetCatalog.Register(LobbyAssetDatabase.Key, LobbyAssets);
        AssetCatalog.Register(ShaderVariantCollection.Key, () => new ShaderVariantCollection());
        AssetCatalog.Register(SpriteDatabase.Key, Sprites);

        // No screen draws a texture by name yet.
        AssetCatalog.Register(TextureDatabase.Key, () => new TextureDatabase { textures = [] });
        foreach (var (index, sprite) in InlineIcons)
        {
            SpriteLibrary.MapInline(index, sprite);
        }
    }

    // Every drawing under its own name, and the pictures that the content shows under names of their own.
    private static SpriteDatabase Sprites() => new()
    {
        sprites =
        [
            .. SpriteLibrary.Drawings.Select(drawing => new SpriteAsset(drawing.Name, drawing)),
            .. ShopContent.NamedPictures(),
            .. RewardContent.NamedPictures(),
            .. CharacterContent.NamedPictures(),
        ],
    };

    /// <summary>
    /// Both Smooth curves run from 0 to 1 over a time of 0 to 1, and the lava one overshoots to
    /// 1.15 before settling. The jump returns to 0 instead: its end slopes of 4 and -4 are those of
    /// the arc 4t(1 - t), which peaks at 1 halfway.
    /// </summary>
    private static AnimationCurveDatabase Curves() => new()
    {
        curves =
        [
            // Plunges, bobs back up for one last breath, and goes under.
            new("drown-curve", Curve.Smooth((0, 0), (0.12f, 0.45f), (0.35f, 0.22f), (0.5f, 0.34f), (0.62f, 0.28f), (1, 1))),
            new("hyperpon-lavaground", Curve.Smooth((0, 0), (0.3f, 1.15f), (0.6f, 0.95f), (1, 1))),
            new("jump", new Curve(new CurveKey(0, 0, 4, 4), new CurveKey(0.5f, 1), new CurveKey(1, 0, -4, -4))),
        ],
    };

    /// <summary>
    /// Coins, gems and star points change picture with the amount, whereas a box pairs each picture
    /// with a kind of chest. Types listed without an icon name show their default picture as the
    /// icon too.
    /// </summary>
    private static ResourceSpriteDatabase Resources() => new()
    {
        fallbackSprite = Art("resource-fallback"),
        resources =
        [
            Resource(ResourceSprite.Type.Coin, "icon-coin", Piles("resource-coin", 100, 500, 2000)),
            Resource(ResourceSprite.Type.Gem, "icon-gem", Piles("resource-gem", 30, 150, 500)),
            Resource(ResourceSprite.Type.StarPoint, "icon-starpoint", Piles("resource-starpoint", 100, 500, 2000)),
            Resource(ResourceSprite.Type.TokenDoubler, "icon-doubler"),
            Resource(ResourceSprite.Type.Token, "icon-token"),
            Resource(ResourceSprite.Type.Experience, "icon-experience"),
            Resource(ResourceSprite.Type.BonusEnergy, "icon-energy"),
            Resource(
                ResourceSprite.Type.Box,
                "box",
                new(Art("box"), ChestItem.ZEPHOR_CHEST),
                new(Art("box-big"), ChestItem.BIG_CHEST),
                new(Art("box-mega"), ChestItem.MEGA_CHEST),
                new(Art("box-ultra"), ChestItem.ULTRA_CHEST),
                new(Art("box-rare"), ChestItem.RARE_CHEST),
                new(Art("box-epic"), ChestItem.EPIC_CHEST),
                new(Art("box-legendary"), ChestItem.LEGENDARY_CHEST),
                new(Art("box-mythic"), ChestItem.MYTHIC_CHEST)),
            Resource(ResourceSprite.Type.RandomAnimal),
            Resource(ResourceSprite.Type.RandomEmoji),
            Resource(ResourceSprite.Type.RandomSkin),
            Resource(ResourceSprite.Type.RandomSkinPart),
            Resource(ResourceSprite.Type.NoAds),
            Resource(ResourceSprite.Type.RunePack),
        ],
    };

    /// <summary>
    /// The default picture's name always comes from the type, even when an icon is given: Box has
    /// the icon "box" but still needs a "resource-" drawing of its own. With no amounts passed,
    /// amountSprites is an empty array, not null.
    /// </summary>
    private static ResourceSprite Resource(ResourceSprite.Type type, string? icon = null, params ResourceSpriteAmountPair[] amounts)
    {
        var picture = $"resource-{type.KeyName()}";
        return new() { type = type, defaultSprite = Art(picture), iconSprite = Art(icon ?? picture), amountSprites = amounts };
    }

    /// <summary>
    /// Drawings are numbered from 1 in the order of the minimums: "resource-coin" with 100, 500,
    /// 2000 pairs resource-coin-1 with 100, resource-coin-2 with 500 and resource-coin-3 with 2000.
    /// Another minimum needs another numbered drawing.
    /// </summary>
    private static ResourceSpriteAmountPair[] Piles(string name, params int[] minimums) =>
        [.. minimums.Select((minimum, i) => new ResourceSpriteAmountPair(Art($"{name}-{i + 1}"), minimum))];

    /// <summary>
    /// An ability is keyed by its full drawing name, a buff by what follows "buff-". The picture is
    /// still fetched by the full name in both cases.
    /// </summary>
    private static AbilityIconDatabase AbilityIcons() => new()
    {
        sprites = [.. NamesStarting(AbilityPrefix).Select(name => new SpriteReference(name, Art(name)))],
        buffSprites = [.. NamesStarting(BuffPrefix).Select(name => new SpriteReference(name[BuffPrefix.Length..], Art(name)))],
    };

    /// <summary>
    /// Map icons cover every MapTheme value, so a new theme appears here by itself but needs both a
    /// small and a tall drawing. Each rune drawing yields two entries that share one picture.
    /// </summary>
    private static LobbyAssetDatabase LobbyAssets() => new()
    {
        gamemodeSelectorDatabase = new()
        {
            MapIconDatas =
                [.. Enum.GetValues<MapTheme>().Select(theme => new MapIconData(theme, Theme(theme, "small"), Theme(theme, "tall")))],
        },

        // A rune catalogue may name an icon with or without the prefix.
        runeIconDatabase = new()
        {
            icons =
            [
                .. from name in NamesStarting(RunePrefix)
                   from key in new[] { name, name[RunePrefix.Length..] }
                   select new RuneIcon(key, Art(name)),
            ],
        },
    };

    /// <summary>
    /// Unlike the themes, modes are listed by hand, so a new GameMode has no data until it gets a
    /// row. The theme in a row only chooses the screenshot.
    /// </summary>
    private static GameModeDatabase GameModes() => new()
    {
        backgroundPrefabs = GameEventScreens.Backgrounds(),
        gameModeData =
        [
            Mode(GameMode.BattleRoyale, MapTheme.Default, "battleroyale-intro-text"),
            Mode(GameMode.StarGrab, MapTheme.Spacelands),
            Mode(GameMode.TeamDeathMatch, MapTheme.Beach),
            Mode(GameMode.Paint, MapTheme.Candy),
            Mode(GameMode.Crown, MapTheme.Circus),
            Mode(GameMode.Quillory, MapTheme.DinoPark),
            Mode(GameMode.CaptureTheFlag, MapTheme.SeaWorld),
            Mode(GameMode.KingOfTheHill, MapTheme.Winter),
            Mode(GameMode.FreeForAll, MapTheme.Arcade),
            Mode(GameMode.Showdown, MapTheme.LavaWorld),
            Mode(GameMode.Varnel, MapTheme.Kitchen),
            Mode(GameMode.VarnelBR, MapTheme.Default),
        ],
    };

    /// <summary>
    /// One drawing serves as icon, small icon and event image, and as the title too unless a title
    /// name is given, as only BattleRoyale does. Showdown alone gets the duel intro sound.
    /// </summary>
    private static GameModeData Mode(GameMode mode, MapTheme scenery, string? title = null)
    {
        var icon = Art($"gamemode-{mode.KeyName()}");
        return new()
        {
            gameMode = mode,
            icon = icon,
            smallIcon = icon,
            eventImage = icon,
            titleImage = title is null ? icon : Art(title),
            gameScreenshot = Theme(scenery, "tall"),
            introSound = mode == GameMode.Showdown ? Audio.INTRO_DUEL : Audio.INTRO_TEAMFIGHT,
        };
    }

    /// <summary>
    /// The shape is the last part of the drawing's name, "small" or "tall" in the calls here.
    /// </summary>
    private static Sprite Theme(MapTheme theme, string shape) => Art($"theme-{theme.KeyName()}-{shape}");

    private static Sprite Art(string name) => SpriteLibrary.Get(name);

    /// <summary>
    /// Returns full names, prefix included. Ordinal matching and sorting keep the entries in the
    /// same order whatever the machine's culture or the order of the library.
    /// </summary>
    private static IEnumerable<string> NamesStarting(string prefix) =>
        SpriteLibrary.Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);
}
