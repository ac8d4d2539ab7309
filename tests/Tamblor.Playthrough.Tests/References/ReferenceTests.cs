/*
 * Compares the names by which the client asks for assets and texts with what the content holds.
 * One test takes the literals that StringFlow finds on their way into the lookup methods, another
 * builds names from enums and number ranges, and a third instantiates the catalog's templates and
 * reads their labels. Names travel as Literal values, a text and where it came from, through
 * Missing, and AssertNone turns the faults into one report. These three need StartWithDatabases
 * first; the search for texts defined twice reads the locale entries alone.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Client.Shop;
using Tamblor.Client.Tweening;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Content;
using Tamblor.Content.Foundation;

namespace Tamblor.Playthrough.Tests;

/// <summary>Finds a missing sprite, sound, effect, template or text before a player does.</summary>
public sealed partial class ReferenceTests
{
    // What a special offer may hold, whose descriptions are named after their kind.
    private static readonly ProductContents[] OfferResources =
    [
        ProductContents.Coins(1), ProductContents.Gems(1), ProductContents.TokenDoublers(1), ProductContents.DadevOzoru(1),
        ProductContents.NoAds(), ProductContents.BonusEnergy(), ProductContents.EmojiPack(1, 1), ProductContents.RunePack(default, 1),
        ProductContents.RunePack(new Rune(Animal.Kong, 1), 1),
        .. Enumerable.Range(ChestItem.RARE_CHEST, 4).Select(box => ProductContents.Boxes((ushort)box, 1)),
    ];

    /// <summary>
    /// Kept apart from OfferResources because these are checked only against the keys of
    /// SpecialOfferElementContentUI, not against those of ResourceSpecialOfferProductElement.
    /// </summary>
    private static readonly ProductContents[] OfferLooksAndCharacters =
    [
        ProductContents.AnimalContents(Animal.Kong, 1), ProductContents.RandomAnimal(Rarity.Epic, 1, 1), ProductContents.RandomRarityAnimal(1, 1),
        ProductContents.Emoji(1), ProductContents.Experience(Animal.Kong, 1), ProductContents.Skin(1), ProductContents.SkinPart(CosmeticType.Hat, 1),
        ProductContents.RandomSkin(Rarity.Epic, 1), ProductContents.RandomSkinPart(Rarity.Epic, CosmeticType.Hat, 1),
    ];

    /// <summary>
    /// Leaving out "{" skips a tag with a placeholder, such as &lt;ls&gt;resource-{0}&lt;/ls&gt;,
    /// whose key is not known until it is filled in.
    /// </summary>
    [GeneratedRegex("<ls>([^<{]+)</ls>")]
    private static partial Regex TaggedKey { get; }

    [Fact]
    public Task Every_name_that_the_code_spells_out_resolves() => Scenario.Run(() =>
    {
        using var game = StartWithDatabases();
        var flow = new StringFlow(typeof(Audio), typeof(GameContent));
        // Effects and curves are looked up by the keys inside their databases, so those are
        // gathered into sets once.
        var effects = AssetCatalog.Require<ObjectPoolDatabase>(ObjectPoolDatabase.Key).vfxAssets.Select(effect => effect.key).ToHashSet();
        var curves = AssetCatalog.Require<AnimationCurveDatabase>(AnimationCurveDatabase.Key).curves.Select(curve => curve.id).ToHashSet();

        // Two groups are called sprites because SpriteLibrary and SpriteDatabase are asked
        // separately, each for the names that flow into it. Text keys have two sources as well:
        // arguments of ToLsTag, and tags written out inside any literal.
        AssertNone(
        [
            .. Missing("sprite", SpriteLibrary.Contains, flow.Into(typeof(SpriteLibrary), nameof(SpriteLibrary.Get))
                .Concat(flow.Into(typeof(AbilityIconDatabase), nameof(AbilityIconDatabase.GetIcon)))),
            .. Missing(
                "sprite", name => SpriteDatabase.TryGetSprite(name, out _), flow.Into(typeof(SpriteDatabase), nameof(SpriteDatabase.GetSprite))),
            .. Missing("text", IsText, flow.Into(typeof(StringExtensions), nameof(StringExtensions.ToLsTag))
                .Concat(flow.Literals.SelectMany(KeysTaggedIn))),
            .. Missing("sound", IsSound, IntoAll(typeof(Audio), "Play").Concat(IntoAll(typeof(Soundtrack), "Play"))),
            .. Missing("effect", effects.Contains, flow.Into(typeof(VfxObject), nameof(VfxObject.Spawn))),
            .. Missing("curve", curves.Contains, flow.Into(typeof(AnimationCurveDatabase), nameof(AnimationCurveDatabase.Get))),
            .. Missing("asset", AssetCatalog.Contains, flow.Into(typeof(AssetCatalog), nameof(AssetCatalog.Require))
                .Concat(IntoAll(typeof(AssetDB), "GetAsset")).Concat(IntoAll(typeof(AssetDB), "Instantiate"))
                .Concat(IntoAll(typeof(AddressablesUtility), "")).Concat(ViewsWithAController())),
        ]);

        // Overloads share a name and are searched once. An empty prefix takes in all public
        // methods of the type.
        IEnumerable<Literal> IntoAll(Type type, string prefix) => type.GetMethods().Select(method => method.Name).Distinct()
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).SelectMany(name => flow.Into(type, name));
    });

    [Fact]
    public Task Every_name_that_the_code_computes_resolves() => Scenario.Run(() =>
    {
        using var game = StartWithDatabases();
        var rarities = Enum.GetValues<Rarity>();
        var items = Enum.GetValues<Feature>().Select(feature => new FeatureItem { feature = feature }).ToArray();
        // These are whole strings with the keys still in their <ls> tags; KeysTaggedIn takes the
        // keys out below, and a string without a tag adds nothing to the check.
        string[] texts =
        [
            .. Enum.GetValues<Animal>().Except([Animal.None]).SelectMany(animal => (string[])
            [
                animal.LocalizedName(), animal.LocalizedDescription(), animal.LocalizedUnlockCondition(),
                animal.LocalizedAbilityName(), animal.LocalizedAbilityDescription(),
            ]),
            .. Enum.GetValues<GameMode>().SelectMany(mode => (string[])[mode.LocalizedName(), mode.LocalizedDescription()]),
            .. Enum.GetValues<LobbyResponseCode>().Select(code => code.GetDescription()),
            .. Enum.GetValues<Rarity>().Select(rarity => rarity.GetLocalized()),
            .. Enum.GetValues<RuneType>().Select(type => type.GetLocalized()),
            .. Enum.GetValues<MapTheme>().Select(theme => theme.Localized()),
            .. Enum.GetValues<AnimalSortType>().Select(order => order.GetLocalized()),
            .. Enum.GetValues<UserState>().Select(state => $"user-state-{state.KeyName()}".ToLsTag()),
            .. Enum.GetValues<AnimalArchetypes>().Select(type => $"character-type-{type.KeyName()}".ToLsTag()),
            .. ((string[])["coins", "gems", "dadevozoru"]).Select(currency => $"resource-{currency}".ToLsTag()),
            .. items.Select(item => item.GetName()),
            .. Enumerable.Range(0, 10).Select(box => $"description-{StringExtensions.GetBoxName(box)}".ToLsTag()),
            .. Enum.GetValues<MegaOfferElement.State>().Select(state => MegaOfferProductElement.StatusKey(state).ToLsTag()),
            .. OfferResources.Select(content => ResourceSpecialOfferProductElement.DescriptionKey(content, "special-offer-element-description-").ToLsTag()),
            .. OfferResources.Concat(OfferLooksAndCharacters).Select(content => SpecialOfferElementContentUI.DescriptionKey(content).ToLsTag()),
        ];
        // Sprite names are checked as they stand, without tags. Each pair of rarity and rarity
        // type gives two names, one plain and one ending in "-vignette"; the three colours give
        // six, such as "radial-double-purple" and "vignette-bottom-purple".
        string[] sprites =
        [
            .. Enum.GetValues<AnimalArchetypes>().Select(type => $"character-type-{type.KeyName()}"),
            .. ((string[])["ally", "enemy", "self", "none"]).Select(side => $"team-indicator-{side}"),
            .. ((string[])["claimed", "claimable", "locked"]).Select(state => $"trophyroad-{state}"),
            .. ((string[])["purple", "yellow", "blue"]).SelectMany(colour => (string[])[$"radial-double-{colour}", $"vignette-bottom-{colour}"]),
            .. from rarity in rarities
               from type in Enum.GetValues<RarityExtension.RarityType>()
               from suffix in (string[])["", "-vignette"]
               select $"rarity-{rarity.KeyName()}-{type.KeyName()}{suffix}",
        ];
        // Reflection picks the public constants of Audio whose names have no lower-case letter, so
        // a new sound constant named that way is checked without a change here. Such a constant
        // must be a string, or the cast throws.
        string[] sounds =
        [
            .. typeof(Audio).GetFields().Where(field => field.IsLiteral && !field.Name.Any(char.IsLower))
                .Select(field => (string)field.GetRawConstantValue()!),
            .. Enum.GetValues<MapTheme>().Select(theme => $"theme-bgm-{theme}"),
            .. Enumerable.Range(1, 3).Select(variant => $"bush-rustle-{variant}"),
            .. Enumerable.Range(1, 3).Select(variant => $"crate-smash-{variant}"),
            .. Enumerable.Range(1, 5).Select(variant => $"drop-wind-move-{variant}"),
        ];

        AssertNone(
        [
            .. Missing("text", IsText, Computed(texts).SelectMany(KeysTaggedIn)),
            .. Missing("sprite", SpriteLibrary.Contains, Computed(sprites)),
            .. Missing("sound", IsSound, Computed(sounds)),
        ]);
        // The next three lookups return objects rather than names, so the check is that none of
        // them throws. Assert.All goes through all the items before it reports the failures.
        Assert.All(items, item => item.GetSprite());
        Assert.All(Enum.GetValues<MapTheme>(), theme => MapDatabase.GetThemeData(theme));
        // Covers leagues 0 to 8 in both sizes: 0 is league 0 with the big icon, 1 is league 0 with
        // the small one, and 17 is league 8 with the small one.
        Assert.All(Enumerable.Range(0, 18), i => SpriteDatabase.GetLeagueSprite(new() { league = (byte)(i / 2) }, bigIcon: i % 2 == 0));
        game.Step();

        static IEnumerable<Literal> Computed(string[] names) => names.Select(name => new Literal(name, "a computed name"));
    });

    [Fact]
    public Task Every_template_builds_and_finds_its_pictures_and_texts() => Scenario.Run(() =>
    {
        using var game = StartWithDatabases();
        List<string> faults = [];

        // By index, because building one template may register others.
        for (var i = 0; i < AssetCatalog.AllTemplates.Count; i++)
        {
            var template = AssetCatalog.AllTemplates[i];
            // Caught for each template, so that one that cannot be built becomes a line in the
            // report and the rest are still tried.
            try
            {
                var instance = template.Instantiate(null, prepare: root => root.SetActive(false));
                // The template's key serves as the place of the text, so a missing key is reported
                // with the template that shows it.
                var keys = instance.GetAllInChildren<SmartText>().SelectMany(label => KeysTaggedIn(new(label.smartText, template.Key)));
                faults.AddRange(keys.Where(key => !IsText(key.Text)).Select(key => $"No text \"{key.Text}\" for {key.Where}"));
                instance.DestroyNow();
                // Faults that building only logs are thrown here, while it is still known which
                // template was being built.
                game.Log.ThrowIfFaulted();
            }
            catch (Exception error)
            {
                // Keeps what stands before the log's tail; a message without that marker is kept
                // whole.
                faults.Add($"{template.Key}: {error.Message.Split("The log's end")[0]}");
            }
        }

        AssertNone(faults);
    });

    /// <summary>
    /// Entries are counted, not distinct files, so a key that stands twice in the same file is
    /// reported too, with that file named twice.
    /// </summary>
    [Fact]
    public void No_text_is_defined_twice() => AssertNone(
        from entry in LocaleContent.Entries(Locale.English)
        group entry.File by entry.Key into files
        where files.Count() > 1
        select $"\"{files.Key}\" is in {string.Join(" and ", files)}");

    /// <summary>
    /// Starts a headless game and initialises what the lookups read. The caller owns the game and
    /// disposes it.
    /// </summary>
    private static GameDriver StartWithDatabases()
    {
        var game = GameDriver.Headless();
        OrvekEvents.Init();
        Tween.Initialize();
        LocalizationUtility.Init();
        GameModeDatabase.Init();
        AnimalDatabase.Init();
        // Databases are found by the ending of their key, so one with another ending has to be
        // initialised by name. ToList fixes the keys beforehand, since loading runs inside the
        // loop.
        foreach (var key in AssetCatalog.Keys.Where(key => key.EndsWith("-db") || key.EndsWith("-database")).ToList())
        {
            AssetCatalog.Load<ScriptableDatabase>(key)?.Init();
        }

        // The map database is reached through a field of GameAssetDatabase.
        AssetCatalog.Require<GameAssetDatabase>(GameAssetDatabase.Key).mapDatabase.Init();
        return game;
    }

    /// <summary>
    /// Lists the templates that views need by their type. Only concrete classes directly derived
    /// from ViewComponent&lt;&gt; or ViewModule&lt;&gt; count. A non-public TemplateKey property
    /// gives the key, read from a new instance, which therefore needs a parameterless constructor;
    /// without the property, or when it is null, the name of the first type argument is the key. A
    /// class derived from ViewComponent&lt;Foo&gt; thus asks for "Foo".
    /// </summary>
    private static IEnumerable<Literal> ViewsWithAController() =>
        from type in typeof(View).Assembly.GetTypes()
        where type is { IsAbstract: false, BaseType.IsGenericType: true }
        let controller = type.BaseType!.GetGenericTypeDefinition()
        where controller == typeof(ViewComponent<>) || controller == typeof(ViewModule<>)
        let key = type.GetProperty("TemplateKey", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(Activator.CreateInstance(type))
        select new Literal(key as string ?? type.BaseType!.GenericTypeArguments[0].Name, type.Name);

    /// <summary>
    /// One literal can yield several keys: "&lt;ls&gt;a&lt;/ls&gt; and &lt;ls&gt;b&lt;/ls&gt;"
    /// gives "a" and "b", both with the place of the whole literal.
    /// </summary>
    private static IEnumerable<Literal> KeysTaggedIn(Literal literal) =>
        TaggedKey.Matches(literal.Text).Select(match => literal with { Text = match.Groups[1].Value });

    private static bool IsText(string key) => LocalizationUtility.TryGetTranslation(key, out _);

    private static bool IsSound(string id) => AssetCatalog.Contains(AudioAsset.KeyOf(id));

    /// <summary>
    /// Drops empty names and keeps the first use of each, so a name missing in two places gives one
    /// line with the first place. The assertion runs at the call, but the names are looked up only
    /// when the result is enumerated. An empty list fails, because a search that finds nothing
    /// would otherwise pass for one without faults.
    /// </summary>
    private static IEnumerable<string> Missing(string kind, Func<string, bool> exists, IEnumerable<Literal> names)
    {
        var named = names.Where(name => name.Text.Length > 0).DistinctBy(name => name.Text).ToList();
        Assert.True(named.Count > 0, $"The search found no {kind} at all, so it has gone blind.");
        return named.Where(name => !exists(name.Text)).Select(name => $"No {kind} \"{name.Text}\" for {name.Where}");
    }

    private static void AssertNone(IEnumerable<string> faults)
    {
        // Joining enumerates the faults, which sets off the checks that were still waiting; no
        // faults give an empty report.
        var report = string.Join('\n', faults);
        Assert.True(report.Length == 0, report);
    }
}
