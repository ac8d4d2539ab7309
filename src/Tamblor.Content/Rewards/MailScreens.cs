/*
 * Builds the mailbox screen, the lines of its list and the reward tiles a mail can show. Register
 * hands the builder methods to the AssetCatalog under a view type or a string key, and the objects
 * are made when a builder runs. A builder lays out pictures and texts, catches the ones that
 * change through out variables, and stores them in the fields of a client component attached to
 * the same object. The seven tile builders go through Reward, which adds the well, caption and
 * fade group they share. The class keeps only constants, so builders can run in any order and
 * share nothing.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Content.Lobby;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Rewards;

/// <summary>The mailbox: a list of mails beside the one that is read, with its rewards and the button that claims them.</summary>
internal static class MailScreens
{
    /// <summary>
    /// ListWidth fixes the left column, and the open mail grows into the rest of the row.
    /// </summary>
    private const float ListWidth = 520;
    private const float LineHeight = 120;
    private const float RewardSize = 150;

    /// <summary>
    /// The view is found by its type, the list line by MailView's own constant, and the tiles by
    /// literal keys. Those keys must match what the client asks for, so renaming one here alone
    /// leaves that reward without its template. The cosmetic keys lead to the builders named Skin.
    /// </summary>
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<MailView>(Mailbox);
        AssetCatalog.RegisterTemplate(MailView.ElementTemplate, Line);
        AssetCatalog.RegisterTemplate("mail-reward-element-resource", Resource);
        AssetCatalog.RegisterTemplate("mail-reward-element-animal", Animal);
        AssetCatalog.RegisterTemplate("mail-reward-element-random-animal", RandomAnimal);
        AssetCatalog.RegisterTemplate("mail-reward-element-cosmetic-part", SkinPart);
        AssetCatalog.RegisterTemplate("mail-reward-element-cosmetic-set", SkinSet);
        AssetCatalog.RegisterTemplate("mail-reward-element-emoji", Emoji);
        AssetCatalog.RegisterTemplate("mail-reward-element-rune", Rune);
    }

    private static SceneObject Mailbox()
    {
        // The scrolled rows object becomes contentParent, so lines are added inside the list and
        // not beside it.
        var list = List(out var lines).Sized(ListWidth, 0).With(new UIList { contentParent = lines }, out var mailList);
        var rewards = Row().Gap(2 * Unit).AsRect(out var rewardParent);
        // Heading and reward row are wrapped in one rewardsGroup, so the panel can treat both
        // together and leave no heading standing over an empty row.
        var panel = Panel(
                Text(out var content, TextLook.Body).Aligned(Align.TopLeft).Wide().Grow(),
                Column(Text("mail-rewards", TextLook.Heading).Aligned(Align.Left).Wide(), rewards).Gap(2 * Unit).Wide()
                    .As(out var rewardsGroup),
                Button(out var claim, "mail-claim", ButtonStyle.Green, "icon-gift").Named("mail-claim"))
            .Grow().Wide();
        var mailPanel = panel.With(new MailPanel
        {
            contentText = content,
            rewardList = rewardParent,
            rewardsGroup = rewardsGroup,
            claimButton = claim,
        });
        // The notice for an empty mailbox starts inactive and fills the same box as the body. The
        // view receives both, as noMailRect and contentRect, and only one should be active at a
        // time because they overlap.
        var none = Column(Icon("icon-mail", 30 * Unit), Text("mail-none", TextLook.Heading)).Gap(3 * Unit).Fill().Inactive();
        var body = Row(list, Column(mailPanel.Grow().Wide()).Grow().Wide()).Gap(3 * Unit).Grow().Wide();
        // With gives back the scene object and not the component, so the MailPanel attached above
        // is fetched again with Require.
        return Menu(Box().Grow().Wide().WithChildren(body.Fill(), none)).With(new MailView
        {
            mailList = mailList,
            panel = mailPanel.Require<MailPanel>(),
            noMailRect = none,
            contentRect = body,
        });
    }

    /// <summary>
    /// Builds one line of the list. Focus frame, gift mark and "new" tag start inactive, so a fresh
    /// line looks like an available mail without marks until MailElement is told otherwise.
    /// </summary>
    private static SceneObject Line()
    {
        // Order decides what covers what: the focus frame comes first and lies under the content,
        // while gift mark and tag come last and lie over it. The negative inset lets the frame
        // reach one Unit past the line's edges.
        var line = Picture(out var ground, Ground("available")).Named("mail-element").Sized(0, LineHeight)
            .WithChildren(
                Picture(out var focus, Ground("focus")).Fill(-Unit).Inactive(),
                Row(
                        Icon(out var icon, "icon-mail", 10 * Unit),
                        Column(Text(out var sender, TextLook.Label).Aligned(Align.Left).Wide(),
                                Text(out var date, TextLook.Small).Aligned(Align.Left).Wide())
                            .Gap(0).Grow())
                    .Gap(2 * Unit).Pad(3 * Unit, Unit).Fill(),
                Icon("icon-gift", 5 * Unit).Pin(Align.BottomRight, Unit, Unit).Inactive().As(out var claimable),
                Tag("mail-new", Palette.Red).Pin(Align.TopRight, -Unit, -Unit).Inactive().As(out var badge))
            .Clickable(out var button);
        // The three grounds and two icons are looked up once here, so a change of state only swaps
        // sprites on background and icon.
        return line.With(new MailElement
        {
            button = button,
            senderText = sender,
            claimableRect = claimable,
            dateText = date,
            icon = icon,
            background = ground,
            focus = focus,
            newGroup = badge,
            selected = SpriteLibrary.Get(Ground("selected")),
            available = SpriteLibrary.Get(Ground("available")),
            unavailable = SpriteLibrary.Get(Ground("unavailable")),
            gift = SpriteLibrary.Get("icon-gift"),
            article = SpriteLibrary.Get("icon-mail"),
        });
    }

    /// <summary>
    /// Turns a state into a sprite name, so Ground("focus") gives "mail-element-focus". The sprites
    /// must keep that prefix.
    /// </summary>
    private static string Ground(string state) => "mail-element-" + state;

    /// <summary>What every reward tile has: a well for its picture and a caption below.</summary>
    private static SceneObject Reward(MailRewardElement tile, params IEnumerable<SceneObject?> picture)
    {
        var well = Rounded(Palette.Well, 20).Named("reward").Sized(RewardSize, RewardSize).WithChildren(picture);
        // The caption is four Units wider than the 150 wide well, which gives longer names some
        // room.
        var column = Column(well, Text(out var caption, TextLook.Small).Sized(RewardSize + 4 * Unit, 0)).Gap(Unit)
            .With(new CanvasGroup(), out var group);
        (tile.alphaGroup, tile.bottomText) = (group, caption);
        // The caller has set the tile's own fields, and the shared two are filled in just above,
        // so the component is complete when it is attached.
        return column.With(tile);
    }

    /// <summary>
    /// Both measures agree: the size leaves out one Unit on either side, and the fill insets by the
    /// same Unit.
    /// </summary>
    private static SceneObject RewardPicture(out Image image) => Icon(out image, "Empty", RewardSize - 2 * Unit).Fill(Unit);

    private static SceneObject Resource()
    {
        var picture = RewardPicture(out var image);
        return Reward(new MailRewardElementResources { rewardImage = image }, picture);
    }

    private static SceneObject Animal()
    {
        // The stars are handed to Reward after the picture, so they are drawn over its lower edge.
        var stars = Box().Pin(Align.Bottom, 0, Unit).WithChildren(ProgressWidgets.Stars(out var bar, 24))
            .With(new ListLayout { type = ListLayout.Type.Horizontal }, out var layout);
        var picture = RewardPicture(out var image);
        return Reward(new MailRewardElementAnimal { reward = image, starQualityBar = bar, listLayout = layout }, picture, stars);
    }

    private static SceneObject RandomAnimal()
    {
        var faces = EffectWidgets.Flipper(out var flipper, RewardSize - 2 * Unit).Fill(Unit);
        return Reward(new MailRewardElementRandomAnimal { flipper = flipper }, faces);
    }

    /// <summary>
    /// Still picture and flipper fill the same well, with the flipper on top. The component holds
    /// both, so it can show a single image or a turning set.
    /// </summary>
    private static SceneObject SkinPart()
    {
        var picture = RewardPicture(out var image);
        var faces = EffectWidgets.Flipper(out var flipper, RewardSize - 2 * Unit).Fill(Unit);
        return Reward(new MailRewardElementSkinPart { spriteFlipper = flipper, rewardImage = image }, picture, faces);
    }

    private static SceneObject SkinSet()
    {
        var picture = RewardPicture(out var image);
        var faces = EffectWidgets.Flipper(out var flipper, RewardSize - 2 * Unit).Fill(Unit);
        return Reward(new MailRewardElementSkinSet { flipper = flipper, rewardImage = image }, picture, faces);
    }

    private static SceneObject Emoji()
    {
        var picture = RewardPicture(out var image);
        return Reward(new MailRewardElementEmoji { emoji = image }, picture);
    }

    private static SceneObject Rune()
    {
        // Of the 150 wide well the rune's sign takes 0.6, which is 90, and its animal 0.4, which
        // is 60. The animal sits one Unit past the corner so that it covers less of the sign.
        var shape = EffectWidgets.RarityGround(out var switcher, RarityExtension.RarityType.Item).Fill(Unit);
        var sign = Icon(out var icon, "Empty", RewardSize * 0.6f).Pin(Align.Center);
        var owner = Icon(out var animal, "Empty", RewardSize * 0.4f).Pin(Align.BottomRight, -Unit, -Unit);
        return Reward(new MailRewardElementRune { runeIcon = icon, animalRuneIcon = animal, runeShape = switcher }, shape, sign, owner);
    }
}
