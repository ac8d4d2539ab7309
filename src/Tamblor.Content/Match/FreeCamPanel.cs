using Tamblor.Client.Match;

namespace Tamblor.Content.Match;

/// <summary>The free camera and its panel. It is a developer's tool, so its texts are not translated.</summary>
internal static class FreeCamPanel
{
    private const float FieldWidth = 200;
    private const float EndWidth = 130;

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
                Kit.Row(End("0", out var min), Kit.Slider(out var slider, width: 260), End("2", out var max))
                    .With(new FreeCamSlider { slider = slider, value = topSpeed, min = min, max = max }, out var speedSlider),
                Kit.Text(out var info, TextLook.Caption).Wide().Sized(0, 210)).Gap(8).Pin(Align.TopRight, 24, 24)).As(out var panel))
        .With(new FreeCamController
        {
            visibilityToggle = panel,
            infoText = info,
            speedSlider = speedSlider,
            accelerationModifier = new("accelerationModifier", 0.02f, acceleration),
            decelerationModifier = new("decelerationModifier", 0.03f, deceleration),
            xRotationSensitivity = new("xRotationSensitivity", 0.2f, turn),
            yRotationSensitivity = new("yRotationSensitivity", 0.2f, tilt),
            maximumMovementSpeed = new("maximumMovementSpeed", 1, topSpeed),
            alternateSpeedModifier = new("alternateSpeedModifier", 2, boost),
        });

    private static SceneObject Setting(string label, out InputField field) =>
        Kit.Row(Kit.Literal(label, TextLook.Small), Kit.Spacer(), Kit.TextField(out field, width: FieldWidth).Named(label + " field"))
            .Wide();

    private static SceneObject End(string number, out InputField field)
    {
        var box = Kit.TextField(out field, width: EndWidth);
        field.SetTextWithoutNotify(number);
        return box;
    }
}
