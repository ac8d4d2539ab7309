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

    private Camera mainCamera = null!;
    private IVfxSpawnHandle vfxHandle = null!;
    private HealText? heals;

    protected abstract EntityWidgetParts frame { get; }

    protected GameEntity entity { get; private set; } = null!;

    /// <summary>Leaves the widget hidden: a subclass shows it once its own parts are ready.</summary>
    public virtual void Init(GameEntity entity, Camera camera, IVfxSpawnHandle vfxHandle)
    {
        (this.entity, mainCamera, this.vfxHandle) = (entity, camera, vfxHandle);
        OnInit(entity);
        entity.onSpawn.AddListener(OnSpawn);
        entity.onDespawn.AddListener(OnDespawn);
        entity.onDeath.Subscribe(OnDeath);
        entity.onDamaged.AddListener(OnDamaged);
        GameEvents.OnToggleUI.AddListener(ToggleVisibility);
        SceneObject.SetActive(false);
        Transform.LocalPosition = Vector3.UnitY;
    }

    public virtual void OnHealed(ushort amount) => (heals ??= new HealText(SpawnDamageText)).Show(amount, GameTime.time);

    public void SetNameColor(Color color) => frame.nameText.Color = color;

    public void AttachTo(Transform target)
    {
        Transform.SetParent(target);
        Transform.LocalPosition = Vector3.UnitY;
    }

    public void ToggleVisibility(bool toggle)
    {
        if (!IsDestroyed)
        {
            frame.visibilityHolder.Show(toggle);
        }
    }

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

    protected virtual void OnInit(GameEntity target)
    {
    }

    protected virtual void OnSpawn(GameEntity spawned) => frame.holder.Show(true);

    protected virtual void OnRespawn(GameEntity respawned) => frame.holder.Show(true);

    protected virtual void OnDespawn(GameEntity despawned) => frame.holder.Show(false);

    protected virtual void OnDeath(DeathEventData data) => frame.holder.Show(false);

    protected virtual void OnDamaged(DamageEventData data) =>
        SpawnDamageText($"{data.Damage}", entity.IsControlledByLocalPlayer() ? Color.Red : Color.White);

    protected virtual PlayerEventText? SpawnDamageText(string text, Color color) => SpawnDamageText(vfxHandle, frame, text, color);

    protected override void EachLateFrame() => ScaleFor(Transform, mainCamera);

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
