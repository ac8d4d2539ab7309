/*
 * Checks the economy records (items, prices, product contents, shop catalog, box rules, spins and
 * rune texts) mostly by feeding them hex text and comparing what is built, written back or thrown.
 * Wire turns the hex into readers and records into bytes, so comparing two written forms compares
 * the fields they carry. SampleRecords supplies the record types that the sweeping tests loop
 * over. FieldDocument, at the end, plays the part of a stored document, letting items be written
 * by key and built again from the same keys.
 */
using System.Reflection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Common.Tests;

public class EconomyTests
{
    /// <summary>
    /// An input that stops early is filled up with zeros, which the write-back then shows in full.
    /// Code 0C has no class of its own, yet it is written back as 0C: the code that was read
    /// replaces the None with which the factory starts such an item.
    /// </summary>
    [Theory]
    [InlineData("02 0100", "02 0100 00 00")]
    [InlineData("05 0100 0200", "05 0100 0200 00")]
    [InlineData("0C 0300", "0C 0300")]
    public void Short_and_unknown_items_are_tolerated(string hex, string readAs) =>
        Assert.Equal(Wire.Bytes(readAs), Wire.Write(Item.Create(Wire.Reader(hex))));

    /// <summary>
    /// Empty input has not even a type code. The second row is the chest tolerated above, except
    /// that its last byte now announces contents that never come. Both must surface as
    /// InvalidDataException, not as some error from the reader.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("05 0100 0200 02")]
    [InlineData("22 0100 05")]
    public void Items_without_their_mandatory_fields_fail(string hex) =>
        Assert.Throws<InvalidDataException>(() => Item.Create(Wire.Reader(hex)));

    [Fact]
    public void Chests_nest_only_so_deep()
    {
        // Each repetition is one chest whose single content is the text after it, so depth counts
        // the chests and the innermost item comes on top.
        static Item Nested(int depth) => Item.Create(Wire.Reader(string.Concat(Enumerable.Repeat("0501000100 01", depth)) + "14 0100"));

        // The limit is inclusive: exactly MaxDepth chests are still read.
        Assert.IsType<ChestItem>(Nested(ChestItem.MaxDepth));
        // Unbounded recursion this deep could overflow the stack, which .NET cannot catch and
        // which would end the whole test run. The reader has to give up with an ordinary exception
        // long before.
        Assert.Throws<InvalidDataException>(() => Nested(100_000));
    }

    [Fact]
    public void Every_kind_declares_the_one_code_that_the_factory_builds_it_for()
    {
        // Kinds are found by reflection, so a new subclass is checked without being listed here.
        Type[] kinds = [.. typeof(Item).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Item)) && !type.IsAbstract)];

        // Assert.All passes on an empty list, so the count also proves that the search found
        // something. Adding or removing a kind means changing this number.
        Assert.Equal(22, kinds.Length);
        Assert.All(kinds, kind =>
        {
            // With inherit off, a subclass cannot pass on the attribute of its base class; it
            // needs exactly one of its own.
            var code = Assert.Single(kind.GetCustomAttributes<ItemAttribute>(inherit: false)).type;
            var built = Item.Factory.CreateItemOfType(code);
            Assert.Equal((kind, code), (built.GetType(), built.type));
        });
        // These codes have no item class, even the two that have names, and the factory answers
        // them with a plain Item of type None instead of throwing.
        Assert.All([(ItemType)12, ItemType.Coins, ItemType.NoAds], code =>
            Assert.Equal((typeof(Item), ItemType.None), (Item.Factory.CreateItemOfType(code).GetType(), Item.Factory.CreateItemOfType(code).type)));
    }

    [Fact]
    public void Copy_of_every_item_keeps_its_fields()
    {
        foreach (var type in SampleRecords.Types.Where(type => type.IsAssignableTo(typeof(Item))))
        {
            var item = (Item)SampleRecords.Create(type);
            var copy = item.Copy();
            // Copy hands out a quantity of 1 for most kinds, so the original is set to 1 before
            // the two are compared. The plain Item and the three kinds named here keep their own
            // quantity in the copy and are compared as they are.
            if (type != typeof(Item) && item is not (ChestItem or ExperienceItem or ZephorPassTierItem))
            {
                item.quantity = 1;
            }

            Assert.Equal(Wire.Write(item), Wire.Write(copy));
        }
    }

    /// <summary>
    /// Fixed numbers hold only if nothing seeded per process, such as string.GetHashCode or
    /// HashCode.Combine, takes part. The values fit a fold of hash * 397 ^ field that starts from
    /// the type code: (2 * 397 ^ 5) * 397 ^ 1 = 317202. The first two rows differ only in quantity,
    /// 100 against 5, and hash alike, so quantity is left out.
    /// </summary>
    [Theory]
    [InlineData("14 6400", 20)]
    [InlineData("14 0500", 20)]
    [InlineData("02 0100 05 01", 317_202)]
    [InlineData("20 0100 05 01", 32)]
    [InlineData("05 0100 0200 00", 1_987)]
    [InlineData("21 0100 05 02 03 409C0000", -911_559_603)]
    [InlineData("28 0100 02 2800 0C00", -1_791_805_266)]
    public void Hashes_fold_their_fields_alike_in_every_process(string hex, int hash) =>
        Assert.Equal(hash, Item.Create(Wire.Reader(hex)).GetHashCode());

    [Fact]
    public void Store_prices_are_known_by_id_and_unknown_currencies_are_kept()
    {
        // The second argument takes no part in equality; two real prices are the same when their
        // ids are.
        Assert.Equal(new RealPrice("gems", 3), new RealPrice("gems"));
        Assert.Equal((false, true), (new RealPrice("gems").IsFake(), new RealPrice("gems", 2).IsFake()));
        Assert.False(new RealPrice("gems").Equals(VirtualPrice.None));

        // Currency 3 survives as a bare number with both amounts intact. It has no text, so
        // ToString gives an empty string instead of throwing.
        var odd = Assert.IsType<VirtualPrice>(Pricing.Deserialize(Wire.Reader("03 05000000 06000000")));
        Assert.Equal(((CurrencyType)3, 5u, 6u, false, ""), (odd.CurrencyType, odd.amount, odd.originalAmount, odd.IsFree(), odd.ToString()));
        Assert.True(Pricing.Deserialize(Wire.Reader("00 00000000 00000000")).IsFree());
        Assert.Equal("", new VirtualPrice(CurrencyType.None, 5).ToString());
    }

    [Fact]
    public void Stored_items_keep_each_field_under_its_key()
    {
        foreach (var type in SampleRecords.Types.Where(type => type.IsAssignableTo(typeof(Item))))
        {
            var item = (Item)SampleRecords.Create(type);
            // Both sides are compared as wire bytes. A key that Create asks for but Write never
            // set fails in FieldDocument's dictionary.
            Assert.Equal(Wire.Write(item), Wire.Write(Item.Create(FieldDocument.Of(item))));
        }

        // The unlocks keep their value where the characters keep theirs.
        Assert.Equal(["type", "quantity", "animal"], FieldDocument.KeysOf(new FeatureItem((Feature)3)));
        Assert.Equal(["type", "quantity", "animal"], FieldDocument.KeysOf(new GameModeItem((GameMode)4)));
        // The comparison minds order and case, so the mixed spelling of these keys is part of the
        // stored form.
        Assert.Equal(["type", "quantity", "CosmeticType", "CosmeticId", "Amount"], FieldDocument.KeysOf(new SalvagedCosmeticPartItem()));
    }

    /// <summary>
    /// Animals and rewarded ads carry 5 and 7 on the wire but always count as 1, boxes keep their
    /// 3, and a code without a class becomes None with 0. In each case the reader must end exactly
    /// at the end of the data, or whatever follows the contents in a longer message would be read
    /// from the wrong place.
    /// </summary>
    [Theory]
    [InlineData("04 0500 07 02", ProductContentsType.Animal, 1)]
    [InlineData("06 0300 0200", ProductContentsType.Boxes, 3)]
    [InlineData("13 0700", ProductContentsType.RewardedAds, 1)]
    [InlineData("17 0900", ProductContentsType.None, 0)]
    public void Contents_type_decides_the_quantity(string hex, ProductContentsType type, ushort quantity)
    {
        var reader = Wire.Reader(hex);
        var contents = ProductContents.Create(reader);

        Assert.Equal((type, quantity, true), (contents.type, contents.quantity, reader.EndOfData));
    }

    [Fact]
    public void Contents_read_their_fields_in_wire_order_and_refuse_a_direct_read()
    {
        var part = Assert.IsType<RandomSkinPartProductContents>(ProductContents.Create(Wire.Reader("0C 0200 03 01")));
        // Seen through this class, type is the cosmetic type; seen through ProductContents it is
        // the contents type. Which one is read depends on the declared type of the variable.
        Assert.Equal((Rarity.Legendary, CosmeticType.Outfit, (ushort)2), (part.rarity, part.type, part.quantity));

        var box = Assert.IsType<BoxProductContents>(ProductContents.Create(Wire.Reader("06 0300 0200")));
        // On the wire the quantity, 3, comes before the id, 2.
        Assert.Equal(((ushort)2, (ushort)3), (box.id, box.quantity));

        var refused = Assert.ThrowsAny<Exception>(() => box.Deserialize(Wire.Reader("06 0100 0500")));
        // The refused bytes carry id 5, so an id that is still 2 shows that the call threw before
        // it changed anything.
        Assert.Equal(("Use ProductContents.Create instead!", (ushort)2), (refused.Message, box.id));
    }

    [Fact]
    public void Every_kind_of_contents_builds_empty_with_its_own_type()
    {
        foreach (var type in SampleRecords.Types.Where(type => type.IsAssignableTo(typeof(ProductContents))))
        {
            // The parameterless constructor has to set the type code by which Create finds the
            // same class again; a forgotten code would come back as another class.
            var empty = (ProductContents)Activator.CreateInstance(type)!;
            Assert.IsType(type, ProductContents.Create(new NetworkDataReader(Wire.Write(empty))));
        }
    }

    [Fact]
    public void Catalog_merges_sections_and_finds_the_first_product()
    {
        static ShopSection Section(uint cost) =>
            new("deals", new ShopElement(ElementType.Boxes, new ShopProduct("box", VirtualPrice.Gems(cost, 99))));

        // Both sections are called "deals" and both sell "box", once for 10 and once for 20.
        var catalog = Wire.RoundTrip(new ShopCatalog(Section(10), Section(20)));

        Assert.Equal(2, Assert.Single(catalog.sections).elements.Count);
        Assert.True(catalog.TryGetProduct("box", out var product));
        // The earlier section wins the lookup. The price was made with a second argument of 99 and
        // still equals one built from currency and amount alone.
        Assert.Equal(new VirtualPrice(CurrencyType.Gems, 10), product.price);
        Assert.False(catalog.Contains("Box"));
    }

    [Fact]
    public void A_section_picks_each_element_class_by_its_tag_and_may_end_after_its_elements()
    {
        ShopElement[] elements =
        [
            new ShopElement(ElementType.Boxes), new SkinShopElement(), new DailyDealsShopElement(), new SpecialOfferElement(),
            new MegaOfferElement(), new ConnectQyIdElement(), new CreatorBoostElement(), new ZephorPassElement(),
            new DadevOzoruExclusiveSkinElement(), new WelcomePackElement(), new ShopElement((ElementType)21),
        ];
        byte[] whole = Wire.Write(new ShopSection("s", 9, elements));

        // The last four bytes hold the order, 9. Without them the section must still load, with
        // its order left at 0.
        var section = new NetworkDataReader(whole[..^4]).Get<ShopSection>();

        Assert.Equal(elements.Select(element => (element.GetType(), element.type)),
            section.elements.Select(element => (element.GetType(), element.type)));
        Assert.Equal(0, section.order);
        // The tag chooses the class; the element's own byte sets its type.
        var mixed = Wire.Reader($"01000000 73 01 07 03 {new string('0', 16)} 00 00000000 00000000 05 00 00000000").Get<ShopSection>();
        // A tag and a type byte that disagree are accepted, and each keeps its own effect.
        Assert.Equal((typeof(SpecialOfferElement), ElementType.Boxes), (mixed.elements[0].GetType(), mixed.elements[0].type));
    }

    [Fact]
    public void Box_rules_may_end_between_sections()
    {
        // The braces add an entry to the table the record already has; they do not assign a new
        // one. Hyper pity is switched on so that its loss in the shortened copy can be seen.
        byte[] whole = Wire.Write(new BoxGeneratorConfigUpdate { softPityDropTable = { [Rarity.Epic] = 0.5 }, enableHyperPity = true });

        var afterSoftTable = new NetworkDataReader(whole[..^3]).Get<BoxGeneratorConfigUpdate>();

        Assert.Equal((0.5, false), (afterSoftTable.softPityDropTable[Rarity.Epic], afterSoftTable.enableHyperPity));
        Assert.Equal(7, Wire.Reader("01000000 05 0700").Get<BoxGeneratorConfigUpdate>().animalsNeededToDrawHypers);
    }

    [Fact]
    public void A_spin_claim_time_travels_as_one_instant_and_a_missing_one_stays_unset()
    {
        // A local time makes the offset count: outside UTC, sending the clock reading unconverted
        // would fail the comparison below.
        var local = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        var spins = Wire.RoundTrip(new SpinRewardData(3, 0, local));

        // DateTime equality ignores Kind, so Kind is compared separately.
        Assert.Equal((DateTimeKind.Utc, local.ToUniversalTime()), (spins.nextClaimTime.Kind, spins.nextClaimTime));
        Assert.True(spins.CanClaim() && spins.IsSystemEnabled());
        var unset = Wire.Reader("00 00").Get<SpinRewardData>().nextClaimTime;
        Assert.Equal((default(DateTime), DateTimeKind.Unspecified), (unset, unset.Kind));
        Assert.False(Wire.Reader("00").Get<SpinRewardData>().IsSystemEnabled());
    }

    [Fact]
    public void Rune_text_resolves_its_known_clauses()
    {
        const string Text = "hp\t-10 extra && HP 1 & %-ability-mod bomb damage 2.5";

        // Collection demands exactly two effects. The empty clause between the ampersands and the
        // upper-case HP are skipped silently, as keys are case-sensitive, while the ability name
        // "bomb" is matched in any case and the surplus word "extra" does no harm.
        Assert.Collection(RuneEffects.Resolve(Text),
            effect => Assert.Equal(-10, Assert.IsType<HealthEffect>(effect).delta),
            effect => Assert.Equivalent(new { ability = AbilityType.Bomb, property = "damage", percentage = 2.5m }, effect));
        // Only the first word of each clause is left out, so the 1 of the unknown HP clause is
        // listed although Resolve dropped that clause.
        Assert.Equal(["-10", "extra", "1", "bomb", "damage", "2.5"], RuneEffects.GetVariables(Text));
        Assert.Empty(RuneEffects.Resolve(null));
    }

    [Fact]
    public void Each_rune_effect_key_names_one_effect_class()
    {
        // Ordinal order makes the list independent of the machine's culture and of the
        // dictionary's own order.
        Assert.Equal(["%-ability-mod", "%-hp", "%-movement-speed", "%-special-ability-cd", "ability-mod", "hp", "hp-regen", "movement-speed",
            "shield"], RuneEffects.cache.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(typeof(PercentSkillCooldownEffect), RuneEffects.cache["%-special-ability-cd"]);
    }

    /// <summary>
    /// A clause with a known key is never skipped: a bad argument fails the whole text, even after
    /// a valid clause such as "shield 1". Enum.Parse by itself would accept both a number and a
    /// comma-separated list of names, so the last two rows need a check of their own.
    /// </summary>
    [Theory]
    [InlineData("hp")]
    [InlineData("hp 40000")]
    [InlineData("shield 1 & ability-mod nothing damage 1")]
    [InlineData("ability-mod 1 damage 1")]
    [InlineData("%-ability-mod Bomb,Melee damage 1")]
    public void Bad_rune_argument_fails(string text) => Assert.Throws<FormatException>(() => RuneEffects.Resolve(text));

    /// <summary>A document that keeps what is set in it, in order.</summary>
    public class FieldDocument : DispatchProxy
    {
        /// <summary>
        /// KeysOf relies on the dictionary listing its keys in the order they were added, which
        /// holds while nothing is removed.
        /// </summary>
        private readonly Dictionary<string, object?> fields = [];

        public static IDocument Of(IDocumentable record)
        {
            // The generated proxy implements IDocument and derives from FieldDocument, which is
            // why KeysOf can cast it back. The class must therefore stay unsealed and keep a
            // parameterless constructor.
            var document = DispatchProxy.Create<IDocument, FieldDocument>();
            record.Write(document);
            return document;
        }

        public static IEnumerable<string> KeysOf(IDocumentable record) => ((FieldDocument)Of(record)).fields.Keys;

        /// <summary>
        /// Calls on the interface all arrive here. Set stores its second argument under its first;
        /// any other method counts as a read by its first argument, returns the stored object
        /// unconverted, and throws if the key was never set.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            method!.Name == nameof(IDocument.Set) ? fields[(string)args![0]!] = args[1] : fields[(string)args![0]!];
    }
}
