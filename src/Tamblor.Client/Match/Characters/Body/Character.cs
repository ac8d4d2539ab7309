namespace Tamblor.Client.Match;

/// <summary>The visible body of one animal: a player in a match, or a mannequin in the menus.</summary>
public sealed partial class Character : Renderable
{
    public const string TemplateKey = "character";
    public const string WeaponChargeKey = "player-weapon-charge";

    private const float BlinkInterval = 0.15f;
    private const float FaceMaterialization = 0.5f;

    public static readonly Quaternion DefaultGrip = Rotations.Euler(-15, 0, 45);

    public PlayerWeaponCharge? weaponCharge;
    public required Animator animator;
    public required SkinnedMeshRenderer bodyRenderer;

    /// <summary>The arms and the head are modelled in the body's one mesh, so on the template these are the body's renderer.</summary>
    public required SkinnedMeshRenderer armsRenderer;
    public required SkinnedMeshRenderer headRenderer;
    public required SkinnedMeshRenderer outfitRenderer;
    public required MeshRenderer faceRenderer;

    /// <summary>How the body and the animal's pieces are shaded.</summary>
    public Shading opaqueShader = Shading.Toon;

    /// <summary>Kept on the template beside <see cref="opaqueShader"/>; the character's own fades change its materials' blending.</summary>
    public Shading transparentShader = Shading.Toon;

    /// <summary>Draws the hair on its own only while the character materializes, since the hair stays solid then.</summary>
    public required SkinnedMeshRenderer hairRenderer;

    /// <summary>Carries the head; it is raised for an animal with a long neck.</summary>
    public required Transform neckRoot;
    public required Transform headRoot;
    public required Transform tailRoot;
    public required Transform hipsRoot;
    public required Transform weaponRoot;
    public required Transform leftHandRoot;
    public required Transform rightHandRoot;

    /// <summary>The poses that every animal shares.</summary>
    public IAnimatorController? animatorController;

    /// <summary>Put on the face when the character is made.</summary>
    public required Material faceMaterial;

    /// <summary>Null, like <see cref="weaponCharge"/>, until the first rebuild has reached the weapon.</summary>
    public Weapon? weapon;

    /// <summary>A place on the template for a whole set's effect; the character itself leaves it alone.</summary>
    public SceneObject? setEffect;

    private readonly List<Renderer> renderers = [];
    private readonly List<Material> tintMaterials = [];

    /// <summary>
    /// A materializing character keeps its hat, hair and outfit solid: they stand whole over the body that forms under them. The face
    /// does not dissolve either; it shows only once the character is more than half there.
    /// </summary>
    private readonly HashSet<Renderer> solidRenderers = [];
    private Routine? invulnerabilityRoutine;
    private Routine? materializationCoroutine;
    private bool visible = true;
    private float materialization = 1;
    private Color tint = Color.White;

    /// <summary>Whether the figure now drawn is whole, with the pieces that would show through a dissolve.</summary>
    private bool drawnSeeThrough;
    private bool hairDrawnApart;

    public Animator Animator => animator;

    public Weapon? Weapon => weapon;

    public Transform LeftHandRoot => leftHandRoot;

    public Transform RightHandRoot => rightHandRoot;

    public bool IsWeaponInHand => weapon is not null && weapon.Transform.Parent != weaponRoot;

    /// <summary>
    /// Whether the character holds its pose and its face, as a mannequin does while nothing shows its picture. What game code sets
    /// in the meantime waits in the animator; on waking it takes up the pose and the face's frame where it left them.
    /// </summary>
    public bool Resting { get; private set; }

    public void PrepareForStillRendering() => animator.SetTrigger(CharacterAnimation.Idle);

    public void Rest(bool resting)
    {
        if (Resting == resting)
        {
            return;
        }

        Resting = resting;
        animator.Enabled = !resting;
        if (resting)
        {
            HoldFace();
        }
        else
        {
            AnimateIdleFace();
        }
    }

    /// <summary>Whether every piece of the loadout comes from one set.</summary>
    public static bool IsCompleteSet(Loadout loadout) =>
        loadout.outfit == loadout.hat && loadout.hat == loadout.weapon && loadout.weapon == loadout.bomb;

    /// <summary>The colour rule of <see cref="SetTint"/>, over other renderers: each keeps its own alpha.</summary>
    public static void Tint(IEnumerable<Renderer> renderers, Color tint)
    {
        foreach (var renderer in renderers)
        {
            TintRenderer(renderer, tint);
        }
    }

    public static void TintRenderer(Renderer renderer, Color tint) => TintMaterial(renderer.Material, tint);

    /// <summary>The chew of an animation's bite, where the character stands.</summary>
    public void PlaySound() => Audio.Play3D("giro-chew", Transform.Position);

    public void SetVisibility(bool visible)
    {
        this.visible = visible;
        ApplyLook();
    }

    public void SetWeaponVisible(bool visible) => weaponRoot.SceneObject.SetActive(visible);

    public void SetWeaponInHand(bool left) => SetWeaponInHand(DefaultGrip, left);

    public void SetWeaponInHand(Quaternion localRotation, bool left) =>
        PlaceWeapon(left ? leftHandRoot : rightHandRoot, Vector3.Zero, localRotation);

    public void SetWeaponScale(Vector3 scale) => weapon?.Transform.LocalScale = scale;

    /// <summary>Puts the weapon back in its holster.</summary>
    public void ResetWeapon()
    {
        if (currentWeapon is not null)
        {
            SetWeaponScale(Vector3.One);
            PlaceWeapon(weaponRoot, currentWeapon.holsterPositionOffset, Rotations.Euler(currentWeapon.holsterRotationOffset));
        }
    }

    public void SetInvulnerability(bool on)
    {
        invulnerabilityRoutine?.Stop();
        SetTint(Color.White);
        if (on && SceneObject.ActiveInHierarchy)
        {
            invulnerabilityRoutine = StartRoutine(Blink());
        }
    }

    /// <summary>Multiplies every colour of the body and of what it wears.</summary>
    public void SetTint(Color tint)
    {
        this.tint = tint;
        PopulateTintMaterials();
        foreach (var material in tintMaterials)
        {
            TintMaterial(material, tint);
        }
    }

    public void Materialize(float duration) => Fade(0, 1, duration);

    public void Dematerialize(float duration) => Fade(1, 0, duration);

    public void SetMaterialization(float a)
    {
        materialization = a;
        ApplyLook();
    }

    private static void TintMaterial(Material material, Color tint) => material.Color = tint.WithAlpha(material.Color.A);

    protected override void WhenCreated()
    {
        faceRenderer.SharedMaterial = faceMaterial;
        neckRest = neckRoot.LocalPosition;
        CollectRenderers();
    }

    protected override void WhenEnabled() => SetFaceState(CharacterFaceState.Idle);

    protected override void WhenDisabled() => StopAllRoutines();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Unload();
    }

    private void PlaceWeapon(Transform holder, Vector3 position, Quaternion rotation)
    {
        weapon?.Transform.SetParent(holder);
        weapon?.Transform.LocalPosition = position;
        weapon?.Transform.LocalRotation = rotation;
    }

    // Effects that others hang on the attachment points keep their own look.
    private void CollectRenderers()
    {
        renderers.Clear();
        renderers.AddRange(bodyRenderer, faceRenderer);
        renderers.AddRange(outfitTail?.GetAllInChildren<Renderer>() ?? []);
        renderers.Add(outfitRenderer);
        renderers.AddRange(outfitFragment?.Renderers ?? []);
        renderers.Add(hairRenderer);
        renderers.AddRange(hatRenderers);
        renderers.AddRange(weaponRenderers);

        solidRenderers.Clear();
        solidRenderers.UnionWith(hatRenderers);
        solidRenderers.UnionWith(outfitFragment?.Renderers ?? []);
        solidRenderers.UnionWith([hairRenderer, faceRenderer, outfitRenderer]);

        // A piece put on while the character blinks blinks with the rest.
        tintMaterials.Clear();
        SetTint(tint);
        ApplyLook();
    }

    /// <summary>The materials that a tint colours, in the order of the body's pieces, taken once.</summary>
    private void PopulateTintMaterials()
    {
        if (tintMaterials.Count == 0)
        {
            tintMaterials.AddRange(renderers.Select(renderer => renderer.Material));
        }
    }

    private void ApplyLook()
    {
        ShowSeeThrough();
        foreach (var renderer in renderers)
        {
            renderer.Material.Materialization = solidRenderers.Contains(renderer) ? 1 : materialization;
            renderer.Enabled = visible && (renderer != faceRenderer || materialization > FaceMaterialization);
        }
    }

    private void ShowSeeThrough()
    {
        bool seeThrough = materialization < 1;
        if (drawnSeeThrough != seeThrough)
        {
            (drawnSeeThrough, hairDrawnApart) = (seeThrough, seeThrough);
            UpdateFigure();
        }
    }

    private IEnumerator<Wait> Blink()
    {
        PopulateTintMaterials();
        for (var dimmed = false; ; dimmed = !dimmed)
        {
            SetTint(dimmed ? Color.Grey : Color.White);
            yield return Wait.Seconds(BlinkInterval);
        }
    }

    private void Fade(float from, float to, float duration)
    {
        materializationCoroutine?.Stop();
        if (duration > 0 && SceneObject.ActiveInHierarchy)
        {
            materializationCoroutine = StartRoutine(Steps());
        }
        else
        {
            SetMaterialization(to);
        }

        IEnumerator<Wait> Steps()
        {
            for (float elapsed = 0; elapsed < duration;)
            {
                elapsed += Time.DeltaTime;
                SetMaterialization(Maths.Lerp(from, to, Maths.Clamp01(elapsed / duration)));
                yield return Wait.Frame;
            }

            SetMaterialization(to);
        }
    }
}
