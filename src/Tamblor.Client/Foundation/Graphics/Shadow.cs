/*
 * Follows the object given to SetTarget: a call of MoveTowardsTarget lays the patch just above
 * height 0 under it and sizes the patch by the target's height.
 */
namespace Tamblor.Graphics;

/// <summary>A pooled patch of shadow that keeps under another object and shrinks as that rises.</summary>
public sealed class Shadow : Behaviour
{
    public const float YAxisOffset = 0.0025f;

    private const float HalfSizeHeight = 4;

    public required MeshRenderer meshRenderer;
    public float scale = 1;

    private Transform? target;

    public void SetTarget(Transform? toFollow) => target = toFollow;

    public void SetMaterial(Material material) => meshRenderer.SharedMaterial = material;

    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);

    public void OnVisibilityChanged(bool invisible) => meshRenderer.Enabled = !invisible;

    public void MoveTowardsTarget()
    {
        // With no living target the shadow stays where it last lay, at its last size.
        if (!target.IsAlive())
        {
            return;
        }

        var position = target.Position;
        Transform.Position = position with { Y = YAxisOffset };
        // Full size at height 0, half at 4 (4 / 4 + 1 = 2) and a quarter at 12. A target below 0
        // gets size 0, which also keeps the divisor from reaching zero.
        Transform.LocalScale = new Vector3(position.Y < 0 ? 0 : target.WorldScale.Y * scale / (position.Y / HalfSizeHeight + 1));
    }
}
