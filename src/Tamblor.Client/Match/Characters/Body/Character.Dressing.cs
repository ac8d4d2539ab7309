/*
 * Dresses the character by loading an animal record, then its weapon, outfit and hat in turn, and
 * building meshes and scene objects from them. UpdateVisual starts the chain; each arrival goes
 * through SetAnimal or Wear, which store the data and call UpdateFigure to choose the meshes of
 * body and hair. Wear also calls CollectRenderers, so that tints and fades reach the new pieces. A
 * request number lets a newer call overrule callbacks still on their way, and each slot's lease is
 * held until another replaces it or Unload runs.
 */
namespace Tamblor.Client.Match;

// Rebuilding the body for an animal and a loadout.
public sealed partial class Character
{
    /// <summary>The animal's own pieces, which a hat or an outfit can leave out.</summary>
    private const BodyParts Pieces = BodyParts.Ears | BodyParts.Hair | BodyParts.Mouth | BodyParts.Tail;

    private IAddressablesToken? animalTracker;
    private IAddressablesToken? outfitTracker;
    private IAddressablesToken? hatTracker;
    private IAddressablesToken? weaponTracker;
    private AnimalData? _animalData;
    private WeaponItemData? currentWeapon;
    private HatItemData? currentHat;
    private OutfitItemData? currentOutfit;
    private SceneObject? outfit;
    private CharacterOutfitFragment? outfitFragment;
    private SceneObject? outfitTail;
    private SceneObject? hat;
    private Renderer[] hatRenderers = [];
    private Renderer[] weaponRenderers = [];

    /// <summary>Which of the animal's own pieces show; a hat or an outfit may leave some out.</summary>
    private BodyParts pieces = Pieces;
    /// <summary>
    /// The neck's local position on creation, so that neck lengths are added to a fixed base.
    /// </summary>
    private Vector3 neckRest;
    /// <summary>
    /// The number of the latest UpdateVisual call; a callback that carries a lower one has been
    /// overtaken.
    /// </summary>
    private int lastDressing;
    private bool headVisible = true;

    public Animal Animal { get; set; }

    public Loadout Loadout { get; set; }

    /// <summary>
    /// Picks the fine meshes on the Renderable layer and the coarse ones elsewhere, by the same
    /// test as DetailedModel.
    /// </summary>
    private bool IsCloseUp => SceneObject.Layer == Layers.Renderable;

    /// <summary>Loads the animal and its items one after another. An item that the database lacks leaves the old one on.</summary>
    /// <param name="genericAnimation">Whether to leave out the animal's own idle habits.</param>
    public void UpdateVisual(Loadout loadout, Animal animal, Action? onComplete, bool genericAnimation)
    {
        (Loadout, Animal) = (loadout, animal);
        var request = ++lastDressing;
        AnimalDatabase.GetData<AnimalData>(animal, lease =>
        {
            if (IsOvertaken(request, lease, onComplete))
            {
                return;
            }

            animalTracker?.Dispose();
            animalTracker = lease;
            SetAnimal(lease.item, genericAnimation);
            // Each step starts the next from its callback, so onComplete runs only after the hat's
            // turn, even if an item was missing.
            Fetch(request, loadout.weapon, CosmeticType.Weapon, () =>
                Fetch(request, loadout.outfit, CosmeticType.Outfit, () =>
                    Fetch(request, loadout.hat, CosmeticType.Hat, onComplete)));
        });
    }

    /// <summary>Becomes that animal at once, keeping whatever it wears.</summary>
    public void SetAnimal(AnimalData data, bool genericAnimation = true)
    {
        _animalData = data;
        animator.Controller = animatorController ?? animator.Controller;
        (bodyRenderer.Material.Shading, hairRenderer.Material.Shading) = (opaqueShader, opaqueShader);
        animator.SetInteger(CharacterAnimation.IdleStyle, genericAnimation ? 0 : data.idleStyle);
        // Measured from the rest position, not the current one, so changes do not add up: a length
        // of 0.2 followed by 0.1 leaves the neck 0.1 above rest.
        neckRoot.LocalPosition = neckRest + new Vector3(0, data.neckLength, 0);
        UpdateFigure();
        // Shows a state that was set while there was no animal data, and restarts the idle face
        // from its first frame.
        SetFaceState(faceState);
    }

    /// <summary>Rebuilds the animal alone from a record at once, without its cosmetics, and shows the given face.</summary>
    public void DebugUdpateAnimal(AnimalData data, bool genericAnimation, CharacterFaceState state)
    {
        SetAnimal(data, genericAnimation);
        SetFaceState(state);
    }

    /// <summary>Puts on a weapon, an outfit or a hat at once.</summary>
    public void Wear(CosmeticItemData item)
    {
        switch (item)
        {
            case WeaponItemData weaponItem:
                UpdateWeapon(weaponItem);
                break;
            case OutfitItemData outfitItem:
                UpdateTail(_animalData, outfitItem);
                UpdateOutfit(outfitItem);
                break;
            case HatItemData hatItem:
                UpdateHat(hatItem);
                UpdateEars(_animalData, hatItem.hideEars);
                UpdateHair(_animalData, hatItem.hideHair);
                UpdateMouth(_animalData, hatItem.hideMouth);
                break;
        }

        // The cases above only record what is worn and which pieces show; this turns it into
        // meshes.
        UpdateFigure();
        // Replaced pieces are destroyed, so the renderer lists are gathered anew, and the current
        // tint and fade are applied to the new pieces.
        CollectRenderers();
    }

    public void SetHeadVisibility(bool visible)
    {
        // Kept in a field because every later rebuild of the figure reads it again.
        headVisible = visible;
        UpdateFigure();
    }

    /// <summary>
    /// Releases the leases and clears the fields, so a second call, such as the one from
    /// WhenDestroyed, finds nothing left to dispose.
    /// </summary>
    public override void Unload()
    {
        foreach (var lease in (IAddressablesToken?[])[animalTracker, outfitTracker, hatTracker, weaponTracker])
        {
            lease?.Dispose();
        }

        (animalTracker, outfitTracker, hatTracker, weaponTracker) = (null, null, null, null);

        base.Unload();
    }

    // What is loaded already arrives at once, so a later request can pass an earlier one, whose caller still gets its answer.
    private bool IsOvertaken(int request, IAddressablesToken? lease, Action? next)
    {
        // When overtaken, the next step still runs and is overtaken in turn, so the chain reaches
        // the caller's onComplete without dressing anything. A destroyed character ends the chain
        // there.
        if (!IsDestroyed && request == lastDressing)
        {
            return false;
        }

        lease?.Dispose();
        (IsDestroyed ? null : next)?.Invoke();
        return true;
    }

    private void Fetch(int request, ushort id, CosmeticType type, Action? next) =>
        CosmeticItemDatabase.GetItem(id, type, lease =>
        {
            if (IsOvertaken(request, lease, next))
            {
                return;
            }

            // Taken by reference, so that the assignment below changes the field itself and not a
            // local copy.
            ref var tracker = ref TrackerOf(type);
            tracker?.Dispose();
            tracker = lease;
            if (lease?.item is { } item)
            {
                Wear(item);
            }

            next?.Invoke();
        });

    /// <summary>The lease that keeps the worn item of a kind loaded.</summary>
    private ref IAddressablesToken? TrackerOf(CosmeticType type)
    {
        switch (type)
        {
            case CosmeticType.Outfit:
                return ref outfitTracker;
            case CosmeticType.Hat:
                return ref hatTracker;
            case CosmeticType.Weapon:
                return ref weaponTracker;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "A character wears no such item.");
        }
    }

    private void UpdateWeapon(WeaponItemData item)
    {
        weapon = Replace(weapon?.SceneObject, item.prefab, weaponRoot)?.Require<Weapon>();
        weaponRenderers = weapon is null ? [] : [.. weapon.SceneObject.GetAllInChildren<Renderer>()];
        // The charge effect is parented to the weapon, which is why a new one is made with each
        // weapon.
        weaponCharge = weapon is null ? null : AssetDB.Instantiate<PlayerWeaponCharge>(WeaponChargeKey, weapon.Transform);
        weaponCharge?.Transform.LocalPosition = weapon!.ParticleOffset;
        // Replace set the layer before the effect was attached, so the effect needs it set
        // separately.
        weaponCharge?.SceneObject.SetLayerRecursively(SceneObject.Layer);
        // Must be set before ResetWeapon, which reads the holster's offsets from it.
        currentWeapon = item;
        ResetWeapon();
    }

    /// <summary>An outfit's own tail takes the animal's place, whatever the outfit hides; without one the outfit may hide the tail.</summary>
    private void UpdateTail(AnimalData? animalData, OutfitItemData outfitData)
    {
        outfitTail = Replace(outfitTail, outfitData.tailPrefab, tailRoot);
        ShowPiece(BodyParts.Tail, animalData, outfitTail is null && !outfitData.hideTail);
    }

    private void UpdateEars(AnimalData? data, bool hideEars) => ShowPiece(BodyParts.Ears, data, !hideEars);

    private void UpdateHair(AnimalData? data, bool hideHair) => ShowPiece(BodyParts.Hair, data, !hideHair);

    private void UpdateMouth(AnimalData? data, bool hideMouth) => ShowPiece(BodyParts.Mouth, data, !hideMouth);

    /// <summary>
    /// Sets the piece's bit only if it is wanted and the animal has such a part; otherwise clears
    /// it, also when there is no animal data. From Ears and Hair, a hat that hides hair leaves
    /// Ears.
    /// </summary>
    private void ShowPiece(BodyParts piece, AnimalData? data, bool shown) =>
        pieces = shown && data?.parts.ContainsKey(piece) == true ? pieces | piece : pieces & ~piece;

    private void UpdateOutfit(OutfitItemData item)
    {
        currentOutfit = item;
        outfit = Replace(outfit, item.prefab, Transform);
        outfitFragment = outfit?.Get<CharacterOutfitFragment>();
        outfitFragment?.RemapBones(bodyRenderer.Bones);
        // An outfit without a fragment clears the mesh, so the previous outfit's does not linger.
        outfitRenderer.Mesh = outfitFragment?.mesh.For(IsCloseUp);
    }

    private void UpdateHat(HatItemData item)
    {
        currentHat = item;
        hat = Replace(hat, item.prefab, headRoot);
        hat?.Transform.LocalPosition = item.positionOffset;
        hatRenderers = hat is null ? [] : [.. hat.GetAllInChildren<Renderer>()];
    }

    /// <summary>
    /// Destroys the old object and builds the new one under the holder, on the character's layer.
    /// Without a template the slot ends up empty and the result is null.
    /// </summary>
    private SceneObject? Replace(SceneObject? old, Template? template, Transform holder)
    {
        old?.DestroyNow();
        var made = template?.Instantiate(holder);
        made?.ShowOnLayer(SceneObject.Layer);
        return made;
    }

    private void UpdateFigure()
    {
        var hidden = If(!headVisible, BodyParts.Head)
            | If(currentOutfit?.hideBody, BodyParts.Body)
            | If(currentOutfit?.hideArms, BodyParts.Arms);
        // Parts outside Pieces show unless hidden, while the animal's own need their bit. With
        // hair cleared by a hat and arms hidden by an outfit, everything but Hair and Arms
        // remains.
        var shown = ((BodyParts.All & ~Pieces) | pieces) & ~hidden;
        // During a fade the hair gets its own renderer, which stays solid while the body
        // dissolves. It is then left out of the body's mesh so that it is not drawn twice.
        bool hairApart = hairDrawnApart && shown.HasFlag(BodyParts.Hair) && _animalData?.parts.ContainsKey(BodyParts.Hair) == true;
        bodyRenderer.Mesh = _animalData?.Figure(hairApart ? shown & ~BodyParts.Hair : shown, IsCloseUp, drawnSeeThrough);
        hairRenderer.Mesh = hairApart ? _animalData?.Figure(BodyParts.Hair, IsCloseUp, drawnSeeThrough) : null;
        // Switches the object and not the renderer, whose Enabled flag ApplyLook sets by
        // visibility and fade.
        faceRenderer.SceneObject.SetActive(headVisible && currentHat?.hideFace != true);

        static BodyParts If(bool? hides, BodyParts parts) => hides == true ? parts : BodyParts.None;
    }
}
