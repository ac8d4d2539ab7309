/*
 * Registers three scene templates for debugging a match: a menu of camera, time and display
 * controls, a labelled slab and a plain ball. Register stores the builder methods under keys that
 * the client classes define. Menu composes its rows from small helpers that hand their controls
 * back through out parameters, and then assigns those controls to GameDebugMenu. Only layout and
 * starting values are set here; nothing in these methods reacts to input.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>The developers' tools inside a match. No player sees them, so their captions are not translated.</summary>
internal static class MatchDebugTemplates
{
    /// <summary>
    /// Buttons take this width too, so fields and buttons fall into the same columns from row to
    /// row.
    /// </summary>
    private const float FieldWidth = 150;
    private const float CaptionWidth = 250;
    private const float SteeringMarkerRadius = 0.25f;

    public static void Register()
    {
        AssetCatalog.RegisterTemplate(GameDebugMenu.TemplateKey, Menu);
        AssetCatalog.RegisterTemplate(DebugMarker.TemplateKey, Marker);
        AssetCatalog.RegisterTemplate(ClientHeadChargeAbility.SteeringMarker, SteeringMarker);
    }

    /// <summary>
    /// The panel is built before With runs, so each out variable is set by the time GameDebugMenu
    /// receives it. A new control needs both a row and an assignment. The settings are camera
    /// presets of position, rotation and field of view: the first copies the match camera's own
    /// offsets and cuts its field of view to a whole number, and the others are pitched at 55, 90
    /// and 32 degrees.
    /// </summary>
    private static SceneObject Menu() =>
        Kit.Screen(
            CanvasOrder.Popup,
            Kit.Panel(
                Line("Position", Field(out var x), Field(out var y), Field(out var z)),
                Line("Rotation", Field(out var pitch), Field(out var yaw), Field(out var roll)),
                Line("Field of view", Field(out var fov), Button(out var next, "Next"), Button(out var reset, "Reset")),
                Line("Time scale", Field(out var timeScale), Button(out var setTimeScale, "Set"), Button(out var freeCam, "Fly")),
                Line("HUD", Switch(out var hud)),
                Line("Team marks", Switch(out var teams)),
                Line("Aim", Switch(out var aim)),
                Line("Multi-kills", Switch(out var multiKills)))
            .Pin(Align.TopLeft, 3 * Kit.Unit, 3 * Kit.Unit).As(out var holder))
        .With(new GameDebugMenu
        {
            holder = holder,
            povInp = fov,
            timescaleInput = timeScale,
            x = x,
            y = y,
            z = z,
            xRotation = pitch,
            yRotation = yaw,
            zRotation = roll,
            nextCamera = next,
            reset = reset,
            enterFreeCam = freeCam,
            setTimeScale = setTimeScale,
            toggleUI = hud,
            toggleTeamIndicator = teams,
            toggleAbilityIndicator = aim,
            toggleMultiKillIndicator = multiKills,
            settings =
            [
                new(CameraBehaviorController.InitialOffset.positionOffset,
                    CameraBehaviorController.InitialOffset.rotationOffset, (int)ArenaTemplates.FieldOfView),
                new(new(0, 24, -17), new(55, 0, 0), 25),
                new(new(0, 22, 0), new(90, 0, 0), 45),
                new(new(0, 5, -7), new(32, 0, 0), 55),
            ],
        });

    /// <summary>
    /// The caption's fixed width makes the controls of all rows start at the same place, and the
    /// spacer at the end is there to take up the rest of the row.
    /// </summary>
    private static SceneObject Line(string caption, params SceneObject[] controls) =>
        Kit.Row([Kit.Literal(caption).Sized(CaptionWidth).Aligned(Align.Left), .. controls, Kit.Spacer()]).Wide();

    private static SceneObject Field(out InputField field) => Kit.TextField(out field, width: FieldWidth);

    private static SceneObject Button(out AnimatedSmartButton button, string caption) =>
        Kit.Plate(ButtonStyle.Blue, Kit.Literal(caption).Fill()).Sized(FieldWidth, 10 * Kit.Unit).Clickable(out button);

    /// <summary>
    /// Switches start on, and are set without notifying so that building the menu does not fire
    /// their change handlers.
    /// </summary>
    private static SceneObject Switch(out Toggle toggle) =>
        Kit.Toggle(out toggle).Tune<Toggle>(control => control.SetIsOnWithoutNotify(true));

    /// <summary>
    /// The canvas measures 400 by 100 in its own units and is scaled by 0.01, so the label covers 4
    /// by 1 units in the world, half a unit above the middle of a slab 1 wide and 0.1 thick.
    /// </summary>
    private static SceneObject Marker() => new SceneObject("Debug marker")
        .WithChildren(
            Models.Model("Slab", MeshBuilder.Make(model => model.Box(1, 0.1f, 1, rounding: 0.02f)), Materials.Transparent).As(out var slab),
            RectTransform.Create("Debug Canvas", 400, 100).At(0, 0.5f, 0).Scaled(0.01f)
                .With(new Canvas { Mode = CanvasMode.World })
                .WithChildren(Kit.Literal("").Fill().As(out var label)))
        .With(new DebugMarker { slab = slab.Require<MeshRenderer>(), label = label.Require<Label>() });

    // Where a server steered a charge: a plain ball, so that it stands out from everything the arena draws.
    private static SceneObject SteeringMarker() =>
        Models.Model("Steering marker", MeshBuilder.Make(model => model.Sphere(SteeringMarkerRadius)), Materials.Unlit);
}
