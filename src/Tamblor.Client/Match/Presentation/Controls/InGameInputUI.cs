namespace Tamblor.Client.Match;

/// <summary>
/// The on-screen controls: the ability buttons, and the stick and its pad where the scene has them. Whether the panel stays is the
/// scene's to say, whatever the devices.
/// </summary>
public sealed class InGameInputUI : Behaviour
{
    /// <summary>The stage of a dive, and of the pause between two rounds.</summary>
    private const Stage Interlude = (Stage)10;

    public required SceneObject visibilityHolder;
    public required CanvasGroup canvasGroup;
    public required AbilityInputButton bombButton;
    public required AbilityInputButton meleeButton;
    public required AbilityInputButton abilityButton;
    public VirtualJoystick? virtualJoystick;
    public MovementButton? movementButton;

    /// <summary>A scene without on-screen controls clears this, and the panel goes at once.</summary>
    public bool isMobile = true;

    private CommonPlayerEntity player = null!;

    protected override void WhenCreated()
    {
        if (!isMobile)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.SetActive(false);
        movementButton?.Setup(GameEvents.OnUIMoveInput.Invoke);
        virtualJoystick?.SetOnInput(GameEvents.OnUIMoveInput.Invoke);
        GameEvents.OnGameInfo.Subscribe(OnGameInfo);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
        GameEvents.OnPreGameOver.AddListener(Hide);
        GameEvents.OnToggleUI.AddListener(visibilityHolder.SetActive);
        GameEvents.OnChangeAnimalAbilityIcon.AddListener(SetAbilityIcon);
        LocalPlayer.OnAuthority.Subscribe(OnAuthority);
        GameEvents.OnGameCommit.Subscribe(OnGameCommit);
    }

    private void Hide() => SceneObject.SetActive(false);

    private void SetAbilityIcon(string id) => abilityButton.SetIcon(AbilityIconDatabase.GetIcon(id));

    private void OnGameInfo(GameInfo info) => abilityButton.Show(info.gameMode != GameMode.VarnelBR);

    private void OnStageChanged(CommonLogic.StageData data)
    {
        if (data.currentStage is Stage.Intro or Stage.Finished or Stage.Started or Interlude)
        {
            SceneObject.SetActive(data.currentStage is Stage.Started or Interlude);
        }
    }

    private void OnGameCommit(Dictionary<ushort, GameEntity> entities)
    {
        if (LocalPlayer.IsPlayer)
        {
            return;
        }

        GameEvents.OnStageChanged.Unsubscribe(OnStageChanged);
        GameEvents.OnPreGameOver.RemoveListener(Hide);
        GameEvents.OnToggleUI.RemoveListener(visibilityHolder.SetActive);
        GameEvents.OnChangeAnimalAbilityIcon.RemoveListener(SetAbilityIcon);
        LocalPlayer.OnAuthority.Unsubscribe(OnAuthority);
        GameEvents.OnGameCommit.Unsubscribe(OnGameCommit);
        SceneObject.Destroy();
    }

    private void OnAuthority(GameEntity entity)
    {
        if (entity is CommonPlayerEntity controlled)
        {
            player = controlled;
            player.onDeath.Subscribe(OnDeath);
            player.onRespawn.AddListener(_ => SetUsable(true));
            player.onAbilityInit.Subscribe(OnAbilityInit);
        }
    }

    // A death that leaves its victim alive leaves the stick held and the buttons showing.
    private void OnDeath(DeathEventData death)
    {
        if (!death.Victim.IsAlive)
        {
            SetUsable(false);
        }
    }

    // A dead player's controls stay where they are, unseen, and no direction is left held.
    private void SetUsable(bool usable)
    {
        canvasGroup.Alpha = usable ? 1 : 0;
        virtualJoystick?.ResetPointer();
    }

    private void OnAbilityInit(Ability ability)
    {
        var button = ability switch { BombAbility => bombButton, MeleeAbility => meleeButton, _ => abilityButton };
        button.Setup(ability, player);
        if (button == abilityButton && ability is IAbilityIcon icon)
        {
            SetAbilityIcon(icon.IconId);
        }
    }
}
