/*
 * Builds two canvases that lie over the match HUD: the instruction panel and, above it, a veil
 * that starts transparent. Prompts makes one picture per input through Prompt, which also files
 * that picture's TutorialInputPrompt in a dictionary, and the controller's fields are filled from
 * there. Cap draws a single binding as a keycap with two mouse pictures beside it, and hands all
 * three to a BindingCap.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Tutorial;

namespace Tamblor.Content.Tutorial;

/// <summary>The instruction panel with its keys, and the veil that the tutorial opens from.</summary>
internal static class PromptTemplates
{
    private const float PanelHeight = 152;
    private const float PanelMargin = 4 * Kit.Unit;
    private const float SmallKey = 62;
    private const float MouseSize = 112;

    public static SceneObject Prompts()
    {
        var prompts = new Dictionary<string, TutorialInputPrompt>();
        // The spread runs the Select at once, which fills the dictionary before the controller's
        // initialiser reads it; a missing key there would throw.
        SceneObject[] pictures =
        [
            Prompt(prompts, InputActions.MOVE, MoveKeys()),
            .. new[] { InputActions.BOMB, InputActions.MELEE, InputActions.ABILITY }
                .Select(input => Prompt(prompts, input, Cap(input, 0, height: 88, width: 184))),
        ];
        var panel = Kit.Rounded(Palette.Panel, 40, Palette.PanelDeep).Named("prompt")
            .InRow([.. pictures, Kit.Text(out var text, TextLook.Heading)])
            .Pad(5 * Kit.Unit, Kit.Unit).Gap(4 * Kit.Unit).Sized(0, PanelHeight);

        // With its pivot at its top, it hangs just below the screen.
        var holder = Kit.Row(panel).Pad(0, PanelMargin).Pin(Align.Bottom).Rect();
        holder.Pivot = new Vector2(0.5f, 1);
        // Orders 310 here and 320 for the veil fall between the match HUD at 300 and the menu at
        // 400. The curve overshoots to 1.08 before it settles at 1.
        return Kit.Screen(CanvasOrder.MatchHud + 10, holder.SceneObject).With(new TutorialInputPromptController
        {
            holder = holder,
            promptText = text,
            movePrompt = prompts[InputActions.MOVE],
            bombPrompt = prompts[InputActions.BOMB],
            meleePrompt = prompts[InputActions.MELEE],
            abilityPrompt = prompts[InputActions.ABILITY],
            animTime = 0.35f,
            animationCurve = Curve.Smooth((0, 0), (0.65f, 1.08f), (1, 1)),
        });
    }

    /// <summary>
    /// The veil covers the whole screen, so it must not be a raycast target, or it would catch the
    /// clicks meant for what lies beneath.
    /// </summary>
    public static SceneObject Fade() =>
        Kit.Screen(
            CanvasOrder.MatchHud + 20,
            Kit.Box().Fill().With(new Image { Color = Palette.Well.WithAlpha(0), RaycastTarget = false }, out var veil))
        .With(new TutorialFadeUI { fadeImage = veil });

    /// <summary>
    /// Both text keys are made from the input's name, so a new input needs a text under each. The
    /// picture is returned inactive.
    /// </summary>
    private static SceneObject Prompt(Dictionary<string, TutorialInputPrompt> prompts, string input, SceneObject keys)
    {
        prompts[input] = new TutorialInputPrompt
        {
            canvasGroup = keys.Add<CanvasGroup>(),
            hasTouchText = $"tutorial-prompt-{input}-touch",
            keyboardAndMouseText = $"tutorial-prompt-{input}",
        };
        return keys.Named($"prompt-{input}").With(prompts[input]).Inactive();
    }

    // Binding 0 is the composite, and up, down, left and right follow it.
    private static SceneObject MoveKeys() => Kit.Column(MoveKey(1), Kit.Row(MoveKey(3), MoveKey(2), MoveKey(4)).Gap(2)).Gap(0);

    private static SceneObject MoveKey(int bindingIndex) => Cap(InputActions.MOVE, bindingIndex, SmallKey, SmallKey);

    /// <summary>
    /// Lettering and lower inset follow the key's height: a key of 62 gets a font size of 31 and an
    /// inset of about 10.
    /// </summary>
    private static SceneObject Cap(string input, int bindingIndex, float height, float width)
    {
        var key = Kit.Picture(out var face, "icon-keycap").Sized(width, height).WithChildren(
            Kit.Text(out var name).Tinted(Palette.Ink).Tune<Label>(label => label.Style = TextStyle.Plain).FontSize(height * 0.5f)
                .Fill(new Insets(Kit.Unit, 2, Kit.Unit, height * 0.16f)));
        // Fits the sprite's own height to the key's: a sprite 124 high on a key of 62 is scaled by
        // 0.5.
        face.SpriteScale = height / face.Sprite!.Size.Y;
        return Kit.Row(key, Click("icon-mouse-left").As(out var left), Click("icon-mouse-right").As(out var right)).With(
            new BindingCap { input = input, bindingIndex = bindingIndex, keyName = name, key = key, leftClick = left, rightClick = right });
    }

    /// <summary>
    /// The icon's first picture is also the first frame, so the animation begins with what is
    /// already shown.
    /// </summary>
    private static SceneObject Click(string pressed) => Kit.Icon(out var image, pressed, MouseSize).With(
        new ImageSpriteAnimation { image = image, frames = [(SpriteLibrary.Get(pressed), 1.2f), (SpriteLibrary.Get("icon-mouse"), 0.2f)] });
}
