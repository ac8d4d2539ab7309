namespace Tamblor.Client.Match;

/// <summary>Lends entities the visuals that the match has pooled for them.</summary>
public interface IVisualsPooler
{
    /// <summary>The pool of a bomb cosmetic, if a player of the match uses it.</summary>
    BombsPooler? GetBombVisualsFor(ushort bombId);
}

/// <summary>The bodies of one bomb cosmetic. Idle ones wait hidden under <paramref name="root"/>.</summary>
public sealed class BombsPooler(BombItemData bombItemData, Transform root)
    : ManagedObjectPool<BombVariant>(item => item.SceneObject.SetActive(true), item => item.SceneObject.SetActive(false))
{
    public BombItemData bombItemData { get; } = bombItemData;

    /// <summary>The parent of the idle bodies.</summary>
    public Transform root { get; } = root;

    public override void Return(BombVariant item)
    {
        item.Transform.SetParent(root);
        base.Return(item);
    }

    protected override BombVariant CreateItem() =>
        (bombItemData.prefab ?? throw new InvalidOperationException($"{bombItemData} has no body")).Instantiate(root)
            .Require<BombVariant>();

    protected override void DestroyItem(BombVariant item) => item.SceneObject.DestroyNow();
}
