/*
 * Covers the static lookups that turn resource kinds, sprite names and rune icons into pictures.
 * Each database object is filled in and then published by Init, after which the static getters
 * answer from it. The constructor publishes the same resource database before each test, so the
 * coin tests start from known entries. The databases differ on a second Init: resources are added
 * to those already listed, while rune icons are replaced.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class ResourceSpriteTests
{
    /// <summary>
    /// Tests compare these either by reference or by the name given to Picture, so each needs its
    /// own name.
    /// </summary>
    private static readonly Sprite Fallback = Picture("fallback");
    private static readonly Sprite Default = Picture("default");
    private static readonly Sprite Icon = Picture("icon");
    private static readonly Sprite Hundred = Picture("hundred");
    private static readonly Sprite Thousand = Picture("thousand");

    public ResourceSpriteTests() => new ResourceSpriteDatabase
    {
        fallbackSprite = Fallback,
        resources =
        [
            new ResourceSprite
            {
                // Each amount is the lowest at which its sprite applies: 999 still shows hundred,
                // 1000 shows thousand, and anything under 100 falls back to defaultSprite.
                type = ResourceSprite.Type.Coin, defaultSprite = Default, iconSprite = Icon,
                amountSprites = [new(Hundred, 100), new(Thousand, 1000)],
            },
            new ResourceSprite { type = ResourceSprite.Type.None, defaultSprite = Default, iconSprite = Icon },
        ],
    }.Init();

    [Theory]
    [InlineData(0, "default")]
    [InlineData(50, "default")]
    [InlineData(100, "hundred")]
    [InlineData(999, "hundred")]
    [InlineData(1000, "thousand")]
    [InlineData(5000, "thousand")]
    public void The_picture_grows_with_the_amount(float amount, string expected) =>
        Assert.Equal(expected, ResourceSpriteDatabase.Get(ResourceSprite.Type.Coin, amount).Name);

    [Fact]
    public void None_and_unlisted_kinds_show_the_fallback()
    {
        // None has an entry with its own sprites in the constructor, so getting the fallback shows
        // that the kind is ruled out before the entries count.
        Assert.Same(Fallback, ResourceSpriteDatabase.Get(ResourceSprite.Type.None, 500));
        Assert.Same(Fallback, ResourceSpriteDatabase.GetIcon(ResourceSprite.Type.None));
        Assert.Same(Fallback, ResourceSpriteDatabase.GetIcon(CurrencyType.Real));
        Assert.Same(Fallback, ResourceSpriteDatabase.Get((ResourceSprite.Type)99, 500));
        Assert.Same(Icon, ResourceSpriteDatabase.GetIcon(CurrencyType.Coins));
    }

    [Fact]
    public void A_later_database_adds_its_kinds_to_those_already_listed()
    {
        new ResourceSpriteDatabase
        {
            // Only RunePack is listed here, so the coin sprite found below must come from the
            // constructor's database.
            fallbackSprite = Fallback,
            resources = [new ResourceSprite { type = ResourceSprite.Type.RunePack, defaultSprite = Icon, iconSprite = Icon }],
        }.Init();

        Assert.Equal(("hundred", "icon"), (ResourceSpriteDatabase.Get(ResourceSprite.Type.Coin, 100).Name, ResourceSpriteDatabase.GetIcon(ResourceSprite.Type.RunePack).Name));
    }

    [Fact]
    public void A_sprite_that_is_not_listed_fails_by_its_name_in_lower_case()
    {
        var error = Assert.Throws<NotImplementedException>(() => SpriteDatabase.GetSprite("No-Such-Drawing"));
        Assert.Equal("Sprite no-such-drawing was not listed in SpriteDatabase", error.Message);
    }

    [Fact]
    public void A_sprite_is_found_by_its_name_in_any_case_once_its_database_is_read_and_a_later_entry_of_a_name_wins()
    {
        using var host = new HeadlessHost();
        var (first, second, other) = (Picture("first"), Picture("second"), Picture("other"));
        // Two entries share a name apart from case, so the later one, holding second, has to win.
        AssetDB.RegisterAsset("SPRITE-DB", new SpriteDatabase { sprites = [new("Badge-Star", first), new("other", other), new("badge-star", second)] });

        // Registering the asset is not enough; nothing is found until Init reads it.
        Assert.False(SpriteDatabase.TryGetSprite("badge-star", out _));
        Assert.Throws<NotImplementedException>(() => SpriteDatabase.GetSprite("other"));
        SpriteDatabase.Init();

        Assert.Same(second, SpriteDatabase.GetSprite("BADGE-star"));
        Assert.True(SpriteDatabase.TryGetSprite("Other", out var found));
        Assert.Same(other, found);
        // Lookup goes by the entry's name and not the picture's own, and first is only the name of
        // a picture.
        Assert.False(SpriteDatabase.TryGetSprite("first", out _));
        Assert.Equal(
            "Sprite no-such-drawing was not listed in SpriteDatabase",
            Assert.Throws<NotImplementedException>(() => SpriteDatabase.GetSprite("No-Such-Drawing")).Message);
    }

    [Fact]
    public void The_database_loader_initialises_its_databases_in_their_order()
    {
        var inits = new List<string>();
        new ScriptableDatabaseLoader { databases = [new Recorded("first", inits), new Recorded("second", inits)] }.Load();
        Assert.Equal(["first", "second"], inits);
    }

    [Fact]
    public void A_rune_without_an_icon_shows_the_empty_one_without_a_warning_and_an_unknown_icon_warns()
    {
        var (empty, fire) = (Picture("empty"), Picture("fire"));
        var warned = new List<string>();
        // Filters by the start of the message so that unrelated log entries cannot disturb the
        // final comparison.
        void Heard(LogEntry entry)
        {
            if (entry.Message.StartsWith("Rune icon", StringComparison.Ordinal))
            {
                warned.Add($"{entry.Severity} {entry.Message}");
            }
        }

        GameLog.Written += Heard;
        try
        {
            new RuneIconDatabase { icons = [new("empty", empty), new("fire", fire)] }.Init();
            // A blank icon counts as none, so it gets the empty picture quietly, whereas the
            // unknown frost gets the same picture with a warning.
            Assert.Same(empty, RuneIconDatabase.Get(new RuneData { icon = " " }));
            Assert.Same(fire, RuneIconDatabase.Get(new RuneData { icon = "fire" }));
            Assert.Same(empty, RuneIconDatabase.Get("frost"));

            // With no entry named empty there is nothing to show for a rune without an icon, so
            // the lookup throws. The entry from the first database must be gone for this to
            // happen.
            new RuneIconDatabase { icons = [new("fire", fire)] }.Init();
            Assert.Throws<KeyNotFoundException>(() => RuneIconDatabase.Get(new RuneData()));
        }
        finally
        {
            GameLog.Written -= Heard;
        }

        Assert.Equal(["Warning Rune icon frost not found!"], warned);
    }

    private static Sprite Picture(string name) => Sprite.FromTexture(new Texture(1, 1), name);
}

/// <summary>
/// Writes its name to a shared list when initialised, so the list ends up in the order the loader
/// called Init.
/// </summary>
internal sealed class Recorded(string name, List<string> inits) : ScriptableDatabase
{
    public override void Init() => inits.Add(name);
}
