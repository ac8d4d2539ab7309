/*
 * Builds the account screen as one tree and gives QYAuthView references to the parts it controls.
 * Build makes a side panel and a content panel that meet at a shared anchor, stacks six pages in
 * the content panel, and adds a progress bar and a title bar. Each page method wraps its controls
 * in Sheet, attaches a page component and hands that component out. Some buttons publish a QYAuth
 * event, while others are passed to their page as references. Pages start inactive, as does the
 * screen itself.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using static Tamblor.Content.UI.Kit;
using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Content.Lobby;

/// <summary>The account screen: a picture on the left, and on the right one page at a time.</summary>
internal static class AccountScreen
{
    /// <summary>
    /// Sets both the number of visible boxes and the limit of the hidden field, so a typed digit
    /// cannot lack a box.
    /// </summary>
    private const int CodeLength = 6;
    private const int LongestAddress = 254;
    private const float PageWidth = 800;
    private const float WideButton = 560;
    /// <summary>
    /// The share of the width given to the side panel: its right anchor and the content panel's
    /// left anchor both take this value, so the two meet without a gap. On a canvas 1920 wide the
    /// side gets about 795 and the content about 1125, which leaves room for a page of PageWidth.
    /// </summary>
    private const float InitialSplit = 0.414f;
    /// <summary>
    /// Half of this, 20, is also the progress bar's padding at each end, so a change here moves the
    /// padding with it.
    /// </summary>
    private const float MarkerSize = 40;
    /// <summary>
    /// Used for the box's first picture and for normalSprite, so a box looks the same before its
    /// first highlight and after it is reset.
    /// </summary>
    private const string CodeBoxNormal = "code-box-normal";

    public static SceneObject Build()
    {
        var side = Box().Fill().AsRect(out var sidePanel).WithChildren(
            Backdrop(Palette.Purple),
            Flat(Palette.Ink, 0).Dock(Align.Right, Unit),
            Column(Illustration(out var picture), Pitch(out var pitch)).Gap(2 * Unit)
                .Fill(new Insets(2 * Unit, HeaderHeight, 3 * Unit, 4 * Unit)));
        // The six pages fill the same masked box below the header and lie on top of each other, so
        // only one should be active at a time. The progress bar is a sibling of that box, so the
        // mask does not clip it.
        var content = Box().Fill().AsRect(out var contentPanel).WithChildren(
            Box().Fill(new Insets(0, HeaderHeight, 0, 0)).With(new RectMask()).WithChildren(
                Landing(out var landing), Email(out var email), Terms(out var terms),
                Verify(out var verify), Accounts(out var accounts), End(out var end)),
            Steps(out var steps));
        (sidePanel.AnchorMax, contentPanel.AnchorMin) = (new(InitialSplit, 1), new(InitialSplit, 0));
        var title = TitleBar(
            BackButton(new AnimatedEventButton { clickEvent = QuilloryEvents.QYAuth.CANCEL }),
            Icon(out var icon, "icon-account", 10 * Unit),
            Text(out var header, TextLook.Title));

        // The order is one above the login screen's, so this screen covers it. The bar's scene
        // object is read here, after Steps has attached the bar to it; processRect and processBar
        // therefore refer to the same object.
        return Screen(CanvasOrder.OverLoading + 1, Backdrop(), side, content, title).Inactive().With(new QYAuthView
        {
            landingPage = landing,
            enterEmailPage = email,
            termsPage = terms,
            verifyPage = verify,
            accountsPage = accounts,
            endPage = end,
            sidePanel = sidePanel,
            contentPanel = contentPanel,
            welcomeRect = pitch,
            processRect = steps.SceneObject,
            processBar = steps,
            headerImage = icon,
            headerText = header,
            sideImage = picture,
            sideImageLogin = SpriteLibrary.Get("account-card"),
            sideImageVerify = SpriteLibrary.Get("account-letter"),
            sideImageDone = SpriteLibrary.Get("account-safe"),
            iconImageLogin = SpriteLibrary.Get("icon-link"),
            iconImageRegister = SpriteLibrary.Get("icon-edit"),
            iconImageRegistration = SpriteLibrary.Get("icon-account"),
            iconImageVerify = SpriteLibrary.Get("icon-mail"),
            iconImageDone = SpriteLibrary.Get("icon-check"),
        });
    }

    /// <summary>
    /// The negative insets let the glow reach ten units beyond the 440 square on its sides. The
    /// picture starts as account-card, the sprite that the view also gets as sideImageLogin.
    /// </summary>
    private static SceneObject Illustration(out Image picture) => Box(440, 440).WithChildren(
        Picture("shape-glow").Tinted(Color.White.WithAlpha(0.4f)).Fill(new Insets(-10 * Unit, -10 * Unit)),
        Picture(out picture, "account-card").Fill());

    /// <summary>
    /// The assignment takes the result of the whole chain, so the column placed in the side panel
    /// and the one given to the view as welcomeRect are the same object.
    /// </summary>
    private static SceneObject Pitch(out SceneObject pitch) => pitch = Column(
        Text("qy-auth-pitch-title", TextLook.Heading),
        Perk("icon-globe", "qy-auth-pitch-devices"),
        Perk("icon-heart", "qy-auth-pitch-safe"),
        Perk("icon-lock", "qy-auth-pitch-password")).Gap(2 * Unit);

    private static SceneObject Perk(string icon, string key) =>
        Pill(Icon(icon, 7 * Unit), Text(key).FontSize(30)).Aligned(Align.Left).Gap(2 * Unit).Sized(520, 10 * Unit);

    private static SceneObject Steps(out ProcessBar bar)
    {
        // Built into an array because the markers are used twice below, as children and as
        // carriers of a ProcessBarElement. A lazy sequence would create three new objects on the
        // second pass, and the elements would sit on markers that are not on the screen.
        SceneObject[] markers = [.. Enumerable.Range(0, 3).Select(_ => Rounded(Palette.Well, 2.5f * Unit).Sized(MarkerSize, MarkerSize))];
        var cursor = Box(8 * Unit, 8 * Unit).Pin(Align.Center).WithChildren(
            Icon("icon-star", 9 * Unit).Pin(Align.Center),
            Text(out var caption, TextLook.Small).Sized(300, 5 * Unit).Pin(Align.Center, 0, -7.5f * Unit));
        // The cursor is added after the markers, so it comes later among the children. Adding a
        // ProcessBarElement to each marker keeps their order, and the bar's steps therefore run as
        // the array does.
        return Flat(Palette.Well).Sized(560, 2 * Unit).Pin(Align.Top, 0, HeaderHeight + 8 * Unit).WithChildren([.. markers, cursor])
            .With(bar = new ProcessBar
            {
                markers = [.. markers.Select(marker => marker.Add(new ProcessBarElement()))],
                cursor = cursor.Rect(),
                cursorText = caption,
                leftPadding = MarkerSize / 2,
                rightPadding = MarkerSize / 2,
            });
    }

    /// <summary>
    /// Returns the outer, full-size box, so the page component that a caller adds sits beside the
    /// CanvasGroup and above the panel. Switching that object or fading its group affects the whole
    /// page.
    /// </summary>
    private static SceneObject Sheet(out CanvasGroup fade, params IEnumerable<SceneObject?> children) =>
        Box().Fill().Inactive().With(fade = new CanvasGroup())
            .WithChildren(Panel(children).Sized(PageWidth).Pad(6 * Unit, 6 * Unit).Gap(4 * Unit).Pin(Align.Center, 0, -2 * Unit));

    /// <summary>
    /// For buttons that only publish an event. Where a page must reach the button itself, to hide
    /// it or change its caption, the page methods use Button with an out variable.
    /// </summary>
    private static SceneObject Action(string clickEvent, string key, ButtonStyle style, string icon) =>
        EventButton(clickEvent, key, style, icon).Sized(WideButton, ButtonHeight);

    private static SceneObject SaveProgress() => Column(
        Action(QuilloryEvents.QYAuth.REGISTER, "qy-auth-header-register", ButtonStyle.Yellow, "icon-edit"),
        Action(QuilloryEvents.QYAuth.LINK, "qy-auth-header-linkaccount", ButtonStyle.Blue, "icon-link")).Gap(2 * Unit);

    /// <summary>Keeps a button's place while it is hidden, waiting for the lobby.</summary>
    private static SceneObject Slot(SceneObject button) => Box(ButtonWidth, ButtonHeight).WithChildren(button.Pin(Align.Center));

    private static SceneObject Landing(out Page page) => Sheet(
        out var fade,
        Text("qy-auth-landing-title", TextLook.Heading),
        Column(SaveProgress(), Action(QuilloryEvents.QYAuth.LOGIN, "qy-auth-header-login", ButtonStyle.Blue, "icon-mail")).Gap(2 * Unit))
        .With(page = new Page { alpha = fade });

    /// <summary>
    /// The field's width is PageWidth less the sheet's side padding of six units left and right, so
    /// a change to the padding in Sheet has to be repeated here. The button's caption goes to the
    /// page as nextText.
    /// </summary>
    private static SceneObject Email(out EnterEmailPage page) => Sheet(
        out var fade,
        Text("qy-auth-email-title", TextLook.Heading),
        Text("qy-auth-email-text", TextLook.Body).Wide(),
        Kit.TextField(out var address, "qy-auth-inputemailplaceholder", LongestAddress, PageWidth - 12 * Unit),
        Slot(Button(out var submit, "", ButtonStyle.Yellow).Named("submit-address").Out(out SmartText caption)))
        .With(page = new EnterEmailPage { alpha = fade, emailInput = address, registerButton = submit, nextText = caption });

    private static SceneObject Terms(out TermsPage page) => Sheet(
        out var fade,
        Text("qy-auth-terms-title", TextLook.Heading),
        Well(Text("qy-auth-terms-text", TextLook.Body).FontSize(28).Aligned(Align.Left).Wide().With(new TextLink()))
            .Pad(4 * Unit, 3 * Unit).Wide(),
        Row(
            Button(out var decline, "party-invite-decline"),
            Button(out var accept, "qy-auth-terms-accept", ButtonStyle.Green)).Gap(4 * Unit))
        .With(page = new TermsPage { alpha = fade, acceptButton = accept, declineButton = decline });

    private static SceneObject Verify(out VerifyPage page)
    {
        var boxes = new CodeInputElement[CodeLength];
        // Each call of CodeBox fills one slot of the array while the collection expression runs,
        // so the six elements exist, from left to right, before VerifyPage receives them.
        var row = Row([.. Enumerable.Range(0, CodeLength).Select(i => CodeBox(out boxes[i]))]).Gap(2 * Unit);
        // The real input is this one invisible field, laid over the row of boxes. Alpha 0 hides
        // it, and with BlocksRaycasts off the pointer passes through to the boxes. The boxes only
        // display digits; the page gets both and has to keep them in step.
        var hidden = Box().Fill().With(new CanvasGroup { Alpha = 0, BlocksRaycasts = false })
            .WithChildren(Kit.TextField(out var code, limit: CodeLength).Fill());
        code.ContentType = TextContent.Digits;
        return Sheet(
            out var fade,
            Text("qy-auth-verify-title", TextLook.Heading),
            Text("qy-auth-verify-text", TextLook.Body).Wide(),
            row.WithChildren(hidden),
            Slot(Button(out var send, "qy-auth-verify-send", ButtonStyle.Yellow)))
            .With(page = new VerifyPage { alpha = fade, codeInputs = boxes, hiddenInputField = code, registerButton = send });
    }

    /// <summary>
    /// The image and the digit are handed to the element together with both looks, so highlighting
    /// needs no lookup of sprites later.
    /// </summary>
    private static SceneObject CodeBox(out CodeInputElement box)
    {
        return Picture(out var image, CodeBoxNormal, ImageType.Sliced).Named("code-box").Sized(13 * Unit, 16 * Unit).Solid()
            .WithChildren(Text(out var digit, TextLook.Title).Fill())
            .With(box = new CodeInputElement
            {
                codeText = digit,
                image = image,
                normalSprite = SpriteLibrary.Get(CodeBoxNormal),
                highlightedSprite = SpriteLibrary.Get("code-box-highlighted"),
                normalColor = Palette.Text,
                highlightedColor = Palette.Yellow,
            });
    }

    private static SceneObject Accounts(out AccountsPage page)
    {
        // Kept in a variable because it is placed in the well and also listed in
        // setActiveOnLinked, which lets the page show it only for a linked account.
        var linked = Row(Icon("icon-check", 5 * Unit), Text("qy-auth-linked", TextLook.Small).Tinted(Palette.Green)).Gap(Unit);
        return Sheet(
            out var fade,
            Well(Text("qy-auth-playing-as", TextLook.Caption).Wide(), Text(out var name, TextLook.Title).Verbatim(), linked).Gap(Unit)
                .Wide(),
            Column(
                Button(out var register, "qy-auth-header-register", ButtonStyle.Yellow, "icon-edit").Sized(WideButton, ButtonHeight),
                Action(QuilloryEvents.QYAuth.LOGIN, "qy-auth-switch", ButtonStyle.Blue, "icon-refresh"),
                Button(out var logOut, "", ButtonStyle.Red, "icon-quit").Named("log-out").Sized(WideButton, ButtonHeight)
                    .Out(out SmartText caption))
                .Gap(2 * Unit))
            .With(page = new AccountsPage
            {
                alpha = fade,
                username = name,
                setActiveOnLinked = [linked],
                registerButton = register,
                logOutButton = logOut,
                logOutText = caption,
            });
    }

    /// <summary>
    /// The button publishes the same CANCEL event as the title bar's back button, so leaving the
    /// finished flow and breaking it off take the same path.
    /// </summary>
    private static SceneObject End(out Page page) => Sheet(
        out var fade,
        Icon("icon-check", 16 * Unit),
        Text("qy-auth-end-title", TextLook.Heading),
        Text("qy-auth-end-text", TextLook.Body).Wide(),
        EventButton(QuilloryEvents.QYAuth.CANCEL, "qy-auth-end-button", ButtonStyle.Yellow))
        .With(page = new Page { alpha = fade });
}
