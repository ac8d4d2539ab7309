using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;

namespace Tamblor.Content.Lobby;

/// <summary>The screens that the lobby leads to. No button may lead nowhere, so each asks whether its screen is in the catalogue.</summary>
internal static class Destinations
{
    public const string Characters = "varnelanimalselectorview";
    public const string Settings = "settingsmenu";
    public const string Shop = "shopmenu";
    public const string Chat = "chatview";
    public const string Friends = "friendsview";
    public const string Leaderboards = "varnelleaderboardsview";
    public const string Inventory = "varnelinventoryview";
    public const string Profile = "varnelprofileview";
    public const string TrophyRoad = "varneltrophyroadview";
    public const string Pass = "varnelzephorpassview";
    public const string Mail = "mailview";
    public const string DailyLogin = "dailyloginrewardsview";
    public const string SeasonalCalendar = "dailyrewardview";
    public const string Mastery = "dadevozorumasterypopup";
    public const string GameModes = "gameeventselectorview";
    public const string MapMaker = "varnelmapmakermenu";
    public const string CustomGames = "customgameview";

    /// <summary>The chat button's shake when someone writes in the global channel: sideways offsets over the animation's progress.</summary>
    public static Curve ChatShake => Curve.Smooth((0, 0), (0.1f, 10), (0.25f, -8), (0.4f, 5), (0.6f, -2), (1, 0));

    public static bool Has(string screen) => AssetCatalog.Contains(screen);

    public static AnimatedEventButton Opener(string screen) => new() { clickEvent = screen + "-open" };

    public static SceneObject OnlyWith(this SceneObject button, string screen) => Has(screen) ? button : button.Inactive();

    /// <summary>For a button that is worth seeing even without its screen, and then does something else.</summary>
    public static SceneObject Lacking(this SceneObject button, string screen, Action instead) =>
        Has(screen) ? button : button.Tune<SmartButton>(control => control.onClick += instead);

    /// <summary>Shows the texts TOPIC and TOPIC-about.</summary>
    public static Action Explain(string topic, string icon) =>
        () => DescriptionPopup.Show(topic.ToLsTag(), $"{topic}-about".ToLsTag(), SpriteLibrary.Get(icon));

    /// <summary>A place for the chat button, with a badge that is handed the count of lines not yet read, and stays hidden.</summary>
    public static SceneObject ChatSlot(out NotificationElement unread, out ChatButton button)
    {
        var face = Kit.IconButton(Opener(Chat), "icon-chat").Pin(Align.Center)
            .WithChildren(Kit.Badge(out var count).Pin(Align.TopRight, -Kit.Unit, -Kit.Unit).As(out var badge).Inactive())
            .With(new NotificationElement { notificationObject = badge, notificationText = count }, out unread);
        var glow = Kit.Highlight().Out(out Graphic highlight);
        highlight.Alpha = 0;
        return Kit.Box(Kit.IconButtonSize, Kit.IconButtonSize).WithChildren(face.WithChildren(glow).OnlyWith(Chat).With(
            new ChatButton { rectTransform = face.Rect(), highlightImage = highlight, globalMessageAnimationCurve = ChatShake },
            out button));
    }
}
