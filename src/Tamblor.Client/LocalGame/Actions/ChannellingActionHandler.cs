namespace Tamblor.Client.LocalGame;

/// <summary>The handler of an action that is charged from its press to its release.</summary>
public sealed class ChannellingActionHandler(Entity entity, IEntityAction action, ICoreContext context)
    : StandardActionHandler(entity, action, context)
{
    // A release that comes during a stun or a bounce waits for its end: dropped, it would leave the charge held by nobody.
    protected override bool AwaitsRelease => base.AwaitsRelease || ActivationState == ActionActivationState.Active;

    public void OnInit() => Init();

    // A charge may be pressed only from standby and released only while it runs, whatever the action says of itself.
    protected override void ConfigureValidators()
    {
        AddInputValidator(CooldownValidator);
        AddInputValidator(CanActValidator);
        AddInputValidator(OtherActionValidator);
        AddInputValidator(input => ActivationState == (input.IsPressed ? ActionActivationState.Standby : ActionActivationState.Active));
    }
}
