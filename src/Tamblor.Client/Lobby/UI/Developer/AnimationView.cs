/*
 * Setup keeps the session and has the renderer build the user's character; its callback supplies
 * the animator that the rest of the code works on. The callback puts the trial controller in
 * place, if there is one, and makes a button for each parameter the controller then reports.
 * Opening the menu draws the current loadout again and plays the first parameter. Until the
 * callback has run, the animator is null and the steps that need it do nothing.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Lobby;

/// <summary>Shows the user's character with a button for each of its animator's parameters, to play them one by one.</summary>
public sealed class AnimationView : Menu
{
    public required AnimalRenderer characterRenderer;
    public required ScrollView scrollRect;
    public required RectTransform contentParent;

    /// <summary>The controller to try out; without one, the character's own is listed.</summary>
    public IAnimatorController? animatorController;
    public required Template<AnimatedSmartButton> parameterButton;

    private IUserSessionData? userSession;
    private Character? character;
    private Animator? animator;

    public override string Name => "animation";

    public override bool ShowCurrency => false;

    public void Setup(IUserSessionData session)
    {
        userSession = session;
        characterRenderer.Set(session.CosmeticLoadout, session.Animal, "", found =>
        {
            // The controller must be in place before the listing, because Parameters reads
            // whichever controller the animator holds at that moment.
            character = characterRenderer.Character;
            animator = found;
            GiveController();
            ListParameters();
        });
    }

    public void DisplayEquipped(Loadout loadout)
    {
        if (userSession is not null)
        {
            characterRenderer.Set(loadout, userSession.Animal);
        }
    }

    protected override void OnOpen()
    {
        if (userSession is not null)
        {
            DisplayEquipped(userSession.CosmeticLoadout);
        }

        // The trial controller is a public field that can change after the callback ran, so each
        // opening applies it again.
        GiveController();

        // An empty list fails this pattern, so nothing is triggered when there is no parameter to
        // play.
        if (Parameters.FirstOrDefault() is { Name: { } first })
        {
            animator?.SetTrigger(first);
        }

        base.OnOpen();
        scrollRect.VerticalNormalizedPosition = 1;
    }

    private void GiveController()
    {
        if (animator is not null && animatorController is not null)
        {
            animator.Controller = animatorController;
        }
    }

    /// <summary>
    /// Empty when there is no animator or controller, or when the controller does not implement
    /// IAnimatorParameters.
    /// </summary>
    private IReadOnlyList<AnimatorParameter> Parameters => (animator?.Controller as IAnimatorParameters)?.Parameters ?? [];

    private void ListParameters()
    {
        foreach (var parameter in Parameters)
        {
            var button = parameterButton.Create(contentParent);
            var caption = button.SceneObject.GetInChildren<SmartText>()!;
            caption.LocalizedText = parameter.Name;
            caption.Color = Color.Black;
            button.Transform.LocalScale = Vector3.One;
            button.onClick += () => UpdateAnimation(parameter);
        }
    }

    private void UpdateAnimation(AnimatorParameter parameter)
    {
        GameLog.Error($"P {parameter.Name} - {parameter.Type} {StableHash.Of(parameter.Name)}");
        animator?.SetTrigger(parameter.Name);
    }
}
