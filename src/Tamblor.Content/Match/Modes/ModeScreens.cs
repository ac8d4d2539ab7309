/*
 * Builds the match pieces that several modes share: the victory banner, the spectator bar, the
 * team marker on the ground and the event banner of an intro. The first three are static templates
 * that a mode passes along when it registers, while EventBanner is called inside another builder,
 * which places the result and keeps its behaviour. Banners that pop in share a single clip through
 * Popping.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Match;

/// <summary>The pieces that any mode may bring to a match.</summary>
public static class ModeScreens
{
    /// <summary>The marker's width before its behaviour shrinks it to the player's size.</summary>
    private const float MarkerWidth = 8;

    /// <summary>
    /// The times are progress from 0 to 1 and not seconds: in the half-second clip the peak of 1.15
    /// comes at 0.25 seconds.
    /// </summary>
    private static readonly Curve PopScale = Curve.Smooth((0, 0), (0.5f, 1.15f), (0.75f, 0.96f), (1, 1));

    /// <summary>
    /// One static clip can serve many pieces because it scales the target it is given and captures
    /// no object.
    /// </summary>
    private static readonly AnimationClip Pop =
        new("pop", 0.5f, (target, progress) => target.Transform.LocalScale = new Vector3(PopScale.Evaluate(progress)));

    public static Template Victory { get; } = new("victory", BuildVictory);

    public static Template Spectate { get; } = new("spectate", BuildSpectate);

    public static Template<TeamIndicatorUI> TeamMarker { get; } = new(BuildTeamMarker);

    /// <summary>
    /// Comes back inactive and unplaced, so the caller pins it and the behaviour has to switch it
    /// on.
    /// </summary>
    public static SceneObject EventBanner(out GameEventIntro banner) =>
        Card(Icon(out var image, size: 14 * Unit), Column(Text(out var name, TextLook.Heading), Text(out var description)).Gap(0))
            .Pad(4 * Unit, 2 * Unit).Popping(out var anim).Inactive()
            .With(new GameEventIntro { eventImage = image, eventName = name, eventDescription = description, anim = anim }, out banner);

    internal static SceneObject Popping(this SceneObject piece) => piece.Popping(out _);

    /// <summary>
    /// Hands out the player for behaviours that need to reach the animation; the other overload
    /// drops it.
    /// </summary>
    private static SceneObject Popping(this SceneObject piece, out ClipPlayer player) =>
        piece.With(new ClipPlayer { AutoPlay = Pop, UsesUnscaledTime = true }, out player);

    private static SceneObject BuildVictory()
    {
        // The text is a child of the popping picture, so both scale together.
        var banner = Picture(out var image, "banner-victory").Sized(960, 240).Pin(Align.Top, y: 3 * Unit).Popping().Inactive()
            .WithChildren(Text(out var text, TextLook.Huge).Sized(500, 130).Pin(Align.Top, y: 3 * Unit));
        // Both sprites are looked up here, so the behaviour can swap the picture for a draw
        // without a lookup of its own.
        return Screen(CanvasOrder.MatchHud, banner).With(new VictoryUI
        {
            holder = banner,
            bannerImage = image,
            bannerText = text,
            victoryBanner = SpriteLibrary.Get("banner-victory"),
            drawBanner = SpriteLibrary.Get("banner-draw"),
        });
    }

    private static SceneObject BuildSpectate()
    {
        var label = Pill(Icon("icon-watch"), Text(out var name)).Sized(64 * Unit, 11 * Unit);
        var holder = Box().Fill().WithChildren(
            Row(IconButton(out var previous, "icon-arrow-left"), label, IconButton(out var next, "icon-arrow-right"))
                .Pin(Align.Bottom, y: 5 * Unit),
            Button(out var leave, "spectating-leave", ButtonStyle.Yellow).Pin(Align.BottomRight, 4 * Unit, 4.5f * Unit));
        // A second box around the holder gives the behaviour two separate switches: the bar shows
        // only while both are active.
        var toggled = Box().Fill().WithChildren(holder);
        return Screen(CanvasOrder.MatchHud + 10, toggled).With(new SpectateScreen
        {
            holder = holder,
            toggledVisibilityHolder = toggled,
            spectating = label,
            displayNameText = name,
            previousButton = previous,
            nextButton = next,
            leaveButton = leave,
        });
    }

    private static SceneObject BuildTeamMarker()
    {
        // The scale sits on the ring and not on the marker's root, and the behaviour gets the ring
        // as its holder.
        var ring = Models.Model("Ring", Mesh.GroundQuad, Materials.Decal(null, Color.White)).Scaled(MarkerWidth).At(0, 0.2f, 0);
        return new SceneObject("Team marker").WithChildren(ring).With(new TeamIndicatorUI
        {
            holder = ring,
            renderer = ring.Require<MeshRenderer>(),
        });
    }
}
