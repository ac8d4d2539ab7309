/*
 * Draws the panel that follows a player: name, icon, health, action bars and floating numbers.
 * Init must come first, because it stores the effects handle and camera that later calls use, and
 * InitializeHealth then sets up the health bar. FinalUpdate moves and scales the panel, while
 * OnDamaged and OnHealed spawn a number and refresh the bar. The icon comes through a callback,
 * and its lease is released when the panel is destroyed.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>The panel over a player of the local game. It has the look of the online one, and knows only what it is told.</summary>
public class PlayerEntityUI : Behaviour
{
    // A little smaller than a match's, so that a panel leaves the lesson's bots and crates in view.
    private const float FullScale = 0.005f;

    private const float TextScatter = 100;
    private const float HealMergeSeconds = 1;

    public required PlayerWidgetParts parts;

    private IVfxSpawnHandle vfxHandle = null!;
    private Camera mainCamera = null!;
    private readonly HeldLease<Sprite> halfBodyTracker = new();
    /// <summary>
    /// Holds the moment at which the merge window closes, not the moment of the last heal.
    /// </summary>
    private float lastHealTime;
    private int lastHealAmount;
    private PlayerEventText? lastHealText;
    private bool isLocal;

    public BombIndicatorUI bombIndicatorUI => parts.bombIndicatorUI;

    public MeleeChargeIndicatorUI meleeChargeIndicatorUI => parts.meleeChargeIndicatorUI;

    public Canvas canvas => parts.frame.canvas;

    public RectTransform holder => parts.frame.holder;

    public Image animalIcon => parts.animalIcon;

    public Image animalBg => parts.animalBg;

    public Transform damageTextArea => parts.frame.damageTextArea;

    public HealthUI healthUI => parts.healthUI;

    public Label nameText => parts.frame.nameText;

    /// <summary>The bomb and melee bars stay hidden until the player has those actions.</summary>
    public virtual void Init(IVfxSpawnHandle effects, Camera camera, bool local, Animal animal, string displayName)
    {
        (vfxHandle, mainCamera, isLocal) = (effects, camera, local);
        // The local player's panel sorts one step above the others. The step is added to the
        // current order, so a second Init would raise it again.
        parts.frame.canvas.SortingOrder += local ? 1 : 0;
        parts.frame.nameText.Text = displayName;
        parts.animalBg.Show(!local);
        parts.abilityIndicatorUI.Show(false);
        parts.bombIndicatorUI.Show(false);
        parts.meleeChargeIndicatorUI.Show(false);
        AnimalDatabase.GetIcon(animal, ShowIcon);
    }

    public void InitializeHealth(int health, int maxHealth)
    {
        // The cast keeps 16 bits, so maxHealth has to lie between 0 and 65535.
        parts.healthUI.InitData((ushort)maxHealth);
        parts.healthUI.UpdateHealthUI(health);
    }

    public virtual void UpdateMaxHealth(int maxHealth, int health) => parts.healthUI.UpdateMaxHealth(maxHealth, health);

    public virtual void UpdateShield(float amount) => parts.healthUI.UpdateShield(amount);

    public void SetHealthSprite(Sprite sprite, Sprite backgroundSprite, Sprite additionalSprite) =>
        parts.healthUI.SetSprite(sprite, backgroundSprite, additionalSprite);

    public void SetNameColor(Color color) => parts.frame.nameText.Color = color;

    public void SetAnimalBackground(Sprite sprite) => parts.animalBg.Sprite = sprite;

    public virtual void OnSpawn(Transform target)
    {
        parts.frame.holder.Show(true);
        Transform.Position = target.Position;
    }

    public virtual void OnRespawn(Transform target) => OnSpawn(target);

    public virtual void OnDespawn() => parts.frame.holder.Show(false);

    /// <summary>
    /// Death only hides the holder, which lets OnRespawn show the same panel again.
    /// </summary>
    public virtual void OnDeath() => OnDespawn();

    /// <summary>
    /// One unit up on Y lifts the panel off the player's own position. OnSpawn places it without
    /// that lift, and the next FinalUpdate adds it.
    /// </summary>
    public void UpdatePosition(Vector3 position) => Transform.Position = position + Vector3.UnitY;

    public void FinalUpdate(Transform target)
    {
        UpdatePosition(target.Position);
        GameEntityGUI.ScaleFor(Transform, mainCamera, FullScale);
    }

    public virtual void OnDamaged(int damage, int newHealth)
    {
        SpawnDamageText($"{damage}", isLocal ? Color.Red : Color.White);
        parts.healthUI.UpdateHealthUI(newHealth);
    }

    public virtual void OnHealed(int amount, int newHealth)
    {
        // Heals that come close together are shown as one number. After 100 at time 5 the window
        // closes at 6; 50 more at 5.5 stops "+100", shows "+150" and moves the end to 6.5. The
        // health bar takes newHealth, so merging does not affect it.
        if (lastHealText.IsAlive() && Time.Now < lastHealTime)
        {
            lastHealText.StopText();
            amount += lastHealAmount;
        }

        (lastHealTime, lastHealAmount) = (Time.Now + HealMergeSeconds, amount);
        lastHealText = SpawnDamageText($"+{amount}", ColorDatabase.TeamSelf);
        parts.healthUI.UpdateHealthUI(newHealth);
    }

    protected override void WhenDestroyed() => halfBodyTracker.Release();

    /// <summary>At a random spot within a circle round the panel's middle.</summary>
    public virtual PlayerEventText SpawnDamageText(string text, Color color)
    {
        var floating = GameEntityGUI.SpawnDamageText(vfxHandle, parts.frame, text, color);
        // The unit circle is scaled to a radius of 100 in local units, so that numbers spawned
        // together do not all cover each other.
        floating.Transform.LocalPosition = new Vector3(GameRandom.InsideUnitCircle * TextScatter, 0);
        return floating;
    }

    private void ShowIcon(AddressablesToken<Sprite> icon)
    {
        // The icon may arrive after the panel is gone. The lease is told whether the panel still
        // exists, and the sprite is set only if Keep accepts it.
        if (halfBodyTracker.Keep(icon, !IsDestroyed))
        {
            parts.animalIcon.Sprite = icon.item;
        }
    }
}
