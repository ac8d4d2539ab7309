/*
 * Slides the instruction panel by animating its pivot, and leaves the wording and the key picture
 * to the prompt registered for the input. ShowPrompt starts the slide and calls the prompt's Show,
 * which calls back to SetText with the text for the device in use. WhenCreated must have filled
 * the dictionary before a prompt is shown or hidden.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>The panel that slides in with an instruction. A prompt's key is the name of the input that it teaches.</summary>
public sealed class TutorialInputPromptController : TweeningElement, IGameUIHandle
{
    public required RectTransform holder;
    public required SmartText promptText;
    public required TutorialInputPrompt movePrompt;
    public required TutorialInputPrompt bombPrompt;
    public required TutorialInputPrompt meleePrompt;
    public required TutorialInputPrompt abilityPrompt;
    public required float animTime;
    public required Curve animationCurve;

    private readonly Dictionary<string, TutorialInputPrompt> prompts = [];
    private Tween tween;

    public SceneObject VisibilityHolder => SceneObject;

    protected override void WhenCreated()
    {
        prompts[InputActions.MOVE] = movePrompt;
        prompts[InputActions.BOMB] = bombPrompt;
        prompts[InputActions.MELEE] = meleePrompt;
        prompts[InputActions.ABILITY] = abilityPrompt;
    }

    /// <summary>
    /// The key must be one of the four registered in WhenCreated; another throws at the lookup.
    /// </summary>
    public void ShowPrompt(string key)
    {
        AnimatePivot(1, 0);
        prompts[key].Show(this);
    }

    public void HidePrompt(string key)
    {
        AnimatePivot(0, 1);
        prompts[key].Hide();
    }

    public void SetText(string localizedText) => promptText.LocalizedText = localizedText;

    /// <summary>
    /// Each slide starts from the given end, not from the pivot's present value, and changes only
    /// Y.
    /// </summary>
    private void AnimatePivot(float from, float to) =>
        tween = Play(Tween.Custom(from, to, y => holder.Pivot = holder.Pivot with { Y = y }, animTime).SetEase(animationCurve));
}
