namespace Tamblor.Client.Match;

/// <summary>What every floating widget is made of.</summary>
/// <param name="holder">The body, which shows while the entity is in play.</param>
/// <param name="visibilityHolder">Everything, numbers included.</param>
/// <param name="plate">The name and the bars.</param>
public sealed record EntityWidgetParts(
    Canvas canvas,
    CanvasGroup canvasGroup,
    RectTransform holder,
    RectTransform visibilityHolder,
    Label nameText,
    Transform damageTextArea,
    RectTransform plate);

/// <summary>The widget that floats over an entity, and the numbers that rise from it. Its canvas faces the camera by itself.</summary>
public abstract class GameEntityGUI : Behaviour
{
    private const float FullScale = 0.006f;
    private const float FullScaleDistance = 9;
    private const float TextSeconds = 2.1f;
    private const float TextScatter = 100;
    private const float HealMergeSeconds = 1;

    protected IVfxSpawnHandle vfxHandle = null!;
    protected Camera mainCamera = null!;

    /// <summary>Until when a new heal merges into the last heal's text, in seconds of game time.</summary>
    protected float lastHealTime;
    protected int lastHealAmount;
    protected PlayerEventText? lastHealText;

    protected abstract EntityWidgetParts frame { get; }

    protected Canvas canvas => frame.canvas;

    protected RectTransform canvasTransform => frame.canvas.RectTransform;

    protected CanvasGroup canvasGroup => frame.canvasGroup;

    protected RectTransform holder => frame.holder;

    protected RectTransform visibilityHolder => frame.visibilityHolder;

    protected Label nameText => frame.nameText;

    protected Transform damageTextArea => frame.damageTextArea;

    protected GameEntity entity { get; private set; } = null!;

    /// <summary>Leaves the widget hidden: a subclass shows it once its own parts are ready.</summary>
    public virtual void Init(GameEntity newEntity, Camera cam, IVfxSpawnHandle handle)
    {
        (vfxHandle, entity, mainCamera) = (handle, newEntity, cam);
        OnInit(newEntity);
        newEntity.onSpawn.AddListener(OnSpawn);
        newEntity.onDespawn.AddListener(OnDespawn);
        newEntity.onDeath.Subscribe(OnDeath);
        newEntity.onDamaged.AddListener(OnDamaged);
        GameEvents.OnToggleUI.AddListener(OnToggleUI);
        SceneObject.SetActive(false);
        Transform.LocalPosition = Vector3.UnitY;
    }

    /// <summary>Heals that follow each other within a second show as one growing number.</summary>
    public virtual void OnHealed(ushort amount)
    {
        int total = amount;
        if (lastHealText.IsAlive() && GameTime.time < lastHealTime)
        {
            lastHealText.StopText();
            lastHealText = null;
            total += lastHealAmount;
        }

        lastHealTime = GameTime.time + HealMergeSeconds;
        lastHealText = SpawnDamageText($"+{total}", ColorDatabase.TeamSelf);
        lastHealAmount = total;
    }

    public void SetNameColor(Color color) => nameText.Color = color;

    public void AttachTo(Transform target)
    {
        Transform.SetParent(target);
        Transform.LocalPosition = Vector3.UnitY;
    }

    public void ToggleVisibility(bool toggle)
    {
        if (!IsDestroyed)
        {
            visibilityHolder.Show(toggle);
        }
    }

    public void OnToggleUI(bool on) => ToggleVisibility(on);

    public PlayerEventText ShowFloatingText(string text, Color color, float duration, float scale) =>
        ShowFloatingText(vfxHandle, frame, text, color, duration, scale);

    internal static PlayerEventText SpawnDamageText(IVfxSpawnHandle effects, EntityWidgetParts widget, string text, Color color)
    {
        var floating = ShowFloatingText(effects, widget, text, color, TextSeconds, 1);
        // Repeated hits scatter round the spot.
        floating.Transform.LocalPosition = new Vector3(GameRandom.InsideUnitCircle * TextScatter, 0);
        return floating;
    }

    // A close-up would otherwise fill the screen with a name.
    internal static void ScaleFor(Transform widget, Camera camera, float fullScale = FullScale)
    {
        if (camera.IsAlive())
        {
            float distance = Vector3.Distance(widget.Position, camera.Transform.Position);
            widget.LocalScale = new Vector3(fullScale * MathF.Min(distance / FullScaleDistance, 1));
        }
    }

    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnInit(GameEntity target)
    {
    }

    protected virtual void OnSpawn(GameEntity spawned) => holder.Show(true);

    protected virtual void OnRespawn(GameEntity respawned) => holder.Show(true);

    protected virtual void OnDespawn(GameEntity despawned) => holder.Show(false);

    protected virtual void OnDeath(DeathEventData data) => holder.Show(false);

    protected virtual void OnDamaged(DamageEventData data) =>
        SpawnDamageText($"{data.Damage}", entity.IsControlledByLocalPlayer() ? Color.Red : Color.White);

    protected virtual PlayerEventText? SpawnDamageText(string text, Color color) => SpawnDamageText(vfxHandle, frame, text, color);

    protected override void EachLateFrame() => ScaleFor(Transform, mainCamera);

    protected override void WhenDestroyed() => OnDestroyed();

    private static PlayerEventText ShowFloatingText(
        IVfxSpawnHandle effects, EntityWidgetParts widget, string text, Color color, float duration, float scale)
    {
        var effect = VfxObject.Spawn(effects, PlayerEventText.EffectKey, duration);
        var floating = effect.gameObject.Require<PlayerEventText>();
        effect.Transform.SetParent(widget.damageTextArea);
        effect.Transform.LocalScale = new Vector3(scale);
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Transform.LocalPosition = Vector3.Zero;
        floating.StartText(text, color);
        return floating;
    }
}
