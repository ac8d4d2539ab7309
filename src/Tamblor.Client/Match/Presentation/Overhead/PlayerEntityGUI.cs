namespace Tamblor.Client.Match;

/// <summary>What a player's widget is made of.</summary>
/// <param name="uiHolder">What effects move or scale as one block.</param>
public sealed record PlayerWidgetParts(
    EntityWidgetParts frame,
    Transform uiHolder,
    HealthUI healthUI,
    Image animalIcon,
    Image animalBg,
    AbilityIndicatorUI abilityIndicatorUI,
    BombIndicatorUI bombIndicatorUI,
    MeleeChargeIndicatorUI meleeChargeIndicatorUI,
    EmojiUI emojiUI);

/// <summary>The widget over a player: name, portrait, health and emojis, and over the user's own the bomb and melee bars.</summary>
public class PlayerEntityGUI : GameEntityGUI
{
    public required PlayerWidgetParts parts;

    /// <summary>Kept for the mode widgets; the widget itself leaves the special ability to its indicator.</summary>
    protected Ability? specialAbility;

    private readonly HeldLease<Sprite> halfBodyTracker = new();

    /// <summary>The part that is scaled to hide the widget with its player.</summary>
    public Transform Holder => parts.uiHolder;

    protected override EntityWidgetParts frame => parts.frame;

    protected HealthUI healthUI => parts.healthUI;

    protected Image animalBg => parts.animalBg;

    protected AbilityIndicatorUI abilityIndicatorUI => parts.abilityIndicatorUI;

    protected BombIndicatorUI bombIndicatorUI => parts.bombIndicatorUI;

    protected MeleeChargeIndicatorUI meleeChargeIndicatorUI => parts.meleeChargeIndicatorUI;

    public override void Init(GameEntity newEntity, Camera cam, IVfxSpawnHandle handle)
    {
        base.Init(newEntity, cam, handle);
        RealInit();
    }

    public virtual void UpdateMaxHealth(float max, float health) => healthUI.UpdateMaxHealth(max, health);

    public virtual void UpdateShield(float shield) => healthUI.UpdateShield(shield);

    public virtual void UpdateRefillableHealth(ushort amount) => healthUI.UpdateRefillableHealthUI(amount);

    public virtual void ToggleRefillableHealth(bool on)
    {
        GameLog.Info($"SETTING REFILLABLE HEALTH TO {on}");
        healthUI.ToggleRefillableHealthUI(on);
    }

    public virtual void UpdateAdditionalHealth(float amount) => healthUI.UpdateAdditional(amount);

    public virtual void SetCurrentPowerup(BuffInfo info) => healthUI.SetPowerUpText(info);

    /// <summary>Shows the widget or hides it whole, numbers included, as its entity goes out of sight.</summary>
    public void OnVisibilityChanged(bool invisible) => frame.canvasGroup.Alpha = invisible ? 0 : 1;

    private void RealInit()
    {
        if (entity is IVisibilityEntity hideable)
        {
            hideable.OnVisibilityChanged.AddListener(OnVisibilityChanged);
        }

        if (entity is PlayerEntity player)
        {
            Follow(player);
        }

        healthUI.InitData(entity.maxHealth);
        healthUI.UpdateHealthUI(entity.health);
        SceneObject.SetActive(true);
        GameEvents.OnPartyMemberSpawn.Subscribe(OnPartyMemberSpawn);
        OnRealInit();
    }

    public void ToggleHealthImmunity(bool on) => healthUI.ToggleImmunity(on);

    public void SetHealthSprite(Sprite health, Sprite background, Sprite additional) => healthUI.SetSprite(health, background, additional);

    /// <summary>Takes the three sprites of one family, such as "health-bar-red".</summary>
    public void SetHealthSprite(string spriteId) => healthUI.SetSprite(spriteId);

    public void SetAnimalBackground(Sprite? sprite) => animalBg.Sprite = sprite;

    public void ToggleMegaBomb(bool on)
    {
        if (on)
        {
            bombIndicatorUI.SetHasMegaBomb();
        }
        else
        {
            bombIndicatorUI.RemoveMegaBomb();
        }
    }

    public void ShowNameOnly(bool nameOnly)
    {
        healthUI.Show(!nameOnly);
        animalBg.Show(!nameOnly);
        if (entity.IsControlledByLocalPlayer())
        {
            bombIndicatorUI.Show(!nameOnly);
            meleeChargeIndicatorUI.Show(!nameOnly);
        }
    }

    public void OnEmoji(ushort emojiId) => parts.emojiUI.ShowEmoji(emojiId);

    /// <summary>The background of the animal's picture, for a side; the player's own rarity decides it, not the animal given.</summary>
    public virtual Sprite? GetAnimalBgSprite(Animal animal, bool isRed)
    {
        if (entity is not PlayerEntity player)
        {
            return null;
        }

        bool isHyper = player.animalCatalog?.GetRarity(player.animal) == Rarity.Hyper;
        return SpriteDatabase.GetSprite((isHyper ? "animal-hyper-bg-" : "animal-bg-") + (isRed ? "red" : "blue"));
    }

    /// <summary>The widget is set up and shown; a mode's widget adds its own from here.</summary>
    protected virtual void OnRealInit()
    {
    }

    protected virtual void OnAbilityInit(Ability ability, PlayerEntity player)
    {
        if (ability is not (ClientBombAbility or ClientMeleeAbility))
        {
            abilityIndicatorUI.Init(ability, player);
        }

        if (!player.IsControlledByLocalPlayer())
        {
            bombIndicatorUI.Show(false);
            meleeChargeIndicatorUI.Show(false);
        }
        else if (ability is ClientBombAbility bomb)
        {
            bombIndicatorUI.Init(bomb, player);
        }
        else if (ability is ClientMeleeAbility melee)
        {
            meleeChargeIndicatorUI.Init(melee);
        }
    }

    protected override void OnRespawn(GameEntity respawned)
    {
        base.OnRespawn(respawned);
        healthUI.UpdateHealthUI(respawned.maxHealth);
    }

    protected override void OnDamaged(DamageEventData data)
    {
        base.OnDamaged(data);
        healthUI.UpdateHealthUI(data.NewHealth);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        halfBodyTracker.Release();
    }

    private void Follow(PlayerEntity player)
    {
        bool isLocal = player.IsControlledByLocalPlayer();
        frame.canvas.SortingOrder += isLocal ? 1 : 0;
        frame.nameText.Text = player.displayName;
        abilityIndicatorUI.Show(!isLocal);
        player.onRespawn.AddListener(OnRespawn);
        player.onAbilityInit.Subscribe(ability => OnAbilityInit(ability, player));
        AnimalDatabase.GetIcon(player.animal, ShowIcon);
    }

    private void ShowIcon(AddressablesToken<Sprite> icon)
    {
        if (halfBodyTracker.Keep(icon, !IsDestroyed))
        {
            // Taken behind the loading screen, rather than all at once as the players land and come into view.
            parts.animalIcon.Sprite = icon.item;
            icon.item.DevelopSoon();
        }
    }

    private void OnPartyMemberSpawn(GameEntity member)
    {
        if (member == entity)
        {
            SetNameColor(ColorDatabase.Friend);
        }
    }
}
