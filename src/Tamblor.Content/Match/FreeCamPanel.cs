/*
 * Builds a free camera object whose controller reads its settings from text fields in a panel at
 * the top right of the screen. Build makes the fields through Setting, which hands each one back,
 * and then passes them to the controller by name.
 */
using Tamblor.Client.Match;

namespace Tamblor.Content.Match;

/// <summary>The free camera and its panel. It is a developer's tool, so its texts are not translated.</summary>
internal static class FreeCamPanel
{
    private const float FieldWidth = 200;

    /// <summary>
    /// The controller sits on the root and the screen is its child, so hiding the screen through
    /// visibilityToggle leaves the controller's own object active.
    /// </summary>
    public static SceneObject Build() => new SceneObject("Free camera")
        .WithChildren(Kit.Screen(
            CanvasOrder.Popup,
            Kit.Panel(
                Setting("Acceleration", out var acceleration),
                Setting("Deceleration", out var deceleration),
                Setting("Turn sensitivity", out var turn),
                Setting("Tilt sensitivity", out var tilt),
                Setting("Boost factor", out var boost),
                Setting("Top speed", out var topSpeed),
                Kit.Text(out var info, TextLook.Caption).Wide().Sized(0, 210)).Gap(8).Pin(Align.TopRight, 24, 24)).As(out var panel))
        .With(new FreeCamController
        {
            visibilityToggle = panel,
            infoText = info,
            accelerationInput = acceleration,
            decelerationInput = deceleration,
            xRotationInput = turn,
            yRotationInput = tilt,
            maximumSpeedInput = topSpeed,
            alternateSpeedModifierInput = boost,
            accelerationModifier = 0.02f,
            decelerationModifier = 0.03f,
            xRotationSensitivity = 0.2f,
            yRotationSensitivity = 0.2f,
        });

    /// <summary>
    /// The spacer takes up the slack, so the fields line up on the right whatever the length of
    /// their labels.
    /// </summary>
    private static SceneObject Setting(string label, out InputField field) =>
        Kit.Row(Kit.Literal(label, TextLook.Small), Kit.Spacer(), Kit.TextField(out field, width: FieldWidth).Named(label + " field"))
            .Wide();
}
