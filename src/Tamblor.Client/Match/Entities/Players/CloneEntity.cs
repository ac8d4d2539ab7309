namespace Tamblor.Client.Match;

/// <summary>A decoy: it looks like the player that it copies, and has none of a player's powers.</summary>
public sealed class CloneEntity : RigidEntity, IShadowCaster
{
    public Character character { get; private set; } = null!;

    public Loadout cosmeticsLoadout { get; private set; }

    public Animal animal { get; private set; }

    /// <summary>The id of the copied player.</summary>
    public ushort originalEntity { get; private set; }

    public Shadow? Shadow { get; set; }

    public float ShadowSize => LogicalScale;

    public Transform SizeReference => character.Transform;

    protected override bool SpawnTweenEnabled => false;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        animal = (Animal)reader.GetByte();
        cosmeticsLoadout = reader.Get<Loadout>();
        originalEntity = reader.GetUShort();
        Forward = reader.GetFlatVector();
        character = AssetDB.Instantiate<Character>(Character.TemplateKey, Transform);
        character.UpdateVisual(cosmeticsLoadout, animal, CompleteLoading, genericAnimation: true);
        character.Transform.Rotation = Rotations.Look(Fwd);
    }

    public bool ShouldBeVisible() => !despawned;

    protected override bool ShouldBeDestroyed() => true;

    protected override void ResetFields()
    {
    }

    // Nothing else hides a decoy that the server takes away: it is not pooled, and its shadow alone follows its despawn.
    protected override void OnDestroyed() => SceneObject.SetActive(false);
}
