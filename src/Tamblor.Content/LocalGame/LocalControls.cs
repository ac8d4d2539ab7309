/*
 * Builds the control screen of a local game: a stick and buttons for the bomb, melee and special
 * ability, placed where HudControls says. Build makes each control, passes it through Guided for a
 * pointing target and a flashing ring, and hands the collected parts to one InGameInputUI. Melee
 * and Special wrap a disc in its button component. The parts travel as out variables, so a control
 * must be built before the object that refers to it.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.LocalGame;
using Tamblor.Content.Match;

namespace Tamblor.Content.LocalGame;

/// <summary>The local game's stick and buttons, where the online ones are, each with a point for the tutorial's hand.</summary>
internal static class LocalControls
{
    public static SceneObject Build(bool withStick)
    {
        // This box is also the view's visibilityHolder, so switching it covers the four controls
        // together.
        var controls = Kit.Box().Named("controls").Fill().WithChildren(
            HudControls.Stick(out var stick).Place(HudControls.StickPlace).Guided(out var movePoint, out var moveFlash),
            HudControls.Disc(out var parts, "disc-red", "icon-ability-bomb", InputActions.BOMB).Place(HudControls.BombPlace)
                .With(new ActionInputButton { parts = parts }, out var bomb).Guided(out var bombPoint, out var bombFlash),
            Melee(out var melee).Place(HudControls.MeleePlace).Guided(out var meleePoint, out var meleeFlash),
            Special(out var special).Place(HudControls.AbilityPlace).Guided(out var abilityPoint, out var abilityFlash));
        // The stick is built and wired even when it is not wanted, so the component below gets the
        // same references in both variants and only the stick's active state differs.
        stick.SceneObject.SetActive(withStick);
        return Kit.Screen(CanvasOrder.MatchHud, controls).With(new Client.LocalGame.InGameInputUI
        {
            visibilityHolder = controls,
            bombButton = bomb,
            meleeButton = melee,
            abilityButton = special,
            movementButton = stick.movementButton!,
            virtualJoystick = stick,
            bombPoint = bombPoint,
            meleePoint = meleePoint,
            abilityPoint = abilityPoint,
            movePoint = movePoint,
            bombFlashPoint = bombFlash,
            meleeFlashPoint = meleeFlash,
            abilityFlashPoint = abilityFlash,
            moveFlashPoint = moveFlash,
        });
    }

    /// <summary>Gives a control the point that the tutorial's hand aims at, and the ring that flashes around it.</summary>
    private static SceneObject Guided(this SceneObject control, out Transform point, out ScaleFlashElement flash)
    {
        // The ring fills the control and starts inactive; the flash element takes it up to 1.8
        // times its size. The 1 by 1 box has no picture and only marks a position.
        control.WithChildren(
            Kit.Picture(out var ring, "shape-ring").Tinted(Palette.Yellow).Fill().Inactive(),
            Kit.Box(1, 1).AsRect(out var target));
        (point, flash) = (target, control.Add(new ScaleFlashElement { image = ring, toScale = 1.8f, time = 0.9f }));
        return control;
    }

    private static SceneObject Melee(out MeleeActionInputButton button) => HudControls.MeleeDisc(out var parts, out var fill).With(
        new MeleeActionInputButton
        {
            parts = parts,
            fill = fill,
            pressedSprite = SpriteLibrary.Get(HudControls.PressedDisc),
            releasedSprite = SpriteLibrary.Get(HudControls.ReadyDisc),
        },
        out button);

    /// <summary>
    /// The disc's out parts are assigned before With evaluates its argument, which is why the
    /// initializer can read them.
    /// </summary>
    private static SceneObject Special(out AnimalActionInputButton button) =>
        HudControls.CooldownDisc(out var parts, "icon-ability-whirlwind", out var glow, out var fill, out var seconds).With(
            new AnimalActionInputButton
            {
                parts = parts,
                fill = fill,
                glow = glow,
                durationText = seconds,
                releasedSprite = SpriteLibrary.Get(HudControls.SpecialDisc),
                cooldownSprite = SpriteLibrary.Get(HudControls.SpentDisc),
            },
            out button);
}
