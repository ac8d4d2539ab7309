namespace Tamblor.Client.Match;

/// <summary>A shape on the ground that shows where an ability will reach.</summary>
public abstract class AbilityIndicator : Behaviour
{
    private const float Resolution = 0.05f;

    private bool initialized;
    private IAbilityIndicatorProperty? abilityProperty;
    private IMotionRenderer? renderer;

    public abstract AbilityIndicatorType Type { get; }

    public bool IsInitialized => initialized;

    /// <summary>Binds the shape to an ability; a thrown one has its arc drawn through the air by <paramref name="motion"/>.</summary>
    public void Init(IAbilityIndicatorProperty property, IMotionRenderer motion)
    {
        abilityProperty = property;
        renderer = motion;
        initialized = true;
        renderer.Stop();
    }

    public void Pause() => renderer?.Stop();

    /// <summary>Draws the motion to where the aim ends on the grid, and answers how far that is over the ground.</summary>
    public float GetRange(ITransform trans, Vector3 direction)
    {
        if (!initialized || abilityProperty is not { } property)
        {
            return 0;
        }

        if (!property.CanBeVisible)
        {
            Pause();
            return 0;
        }

        Vector3 start = trans.Position;
        renderer?.Start();
        float range = property.IndicatorRange;
        Vector3 reach = start + direction * range;
        Vector3 end = property.IndicatorRestriction switch
        {
            AbilityIndicatorRestriction.None => reach,
            AbilityIndicatorRestriction.FirstCollisionTowards => MapUtility.GetBestPlayableTowards(start, direction, range, trans.LogicalScale, Resolution),
            AbilityIndicatorRestriction.FirstCollisionFrom => MapUtility.GetBestPlayableFrom(start, direction, range, trans.LogicalScale, Resolution),
            AbilityIndicatorRestriction.SquareLineCollision =>
                MapUtility.GetCollisionPointTowardsPosition(start, reach, property.IndicatorSize, out _),
            AbilityIndicatorRestriction.SnappedBetweenPredicate when property.IndicatorPredicate is { } accepts =>
                MapUtility.GetBestFromPredicateSnapped(start, reach, accepts),
            _ => start,
        };
        renderer?.Render(start, end);
        return start.LinearDistance(end);
    }

    public void UpdateDirection(ITransform trans, Vector3 direction)
    {
        if (initialized && abilityProperty is not null)
        {
            Transform.Rotation = Rotations.Look(direction);
            Fit(abilityProperty, Type == AbilityIndicatorType.Cone ? abilityProperty.IndicatorRange : GetRange(trans, direction));
        }
    }

    protected abstract void Fit(IAbilityIndicatorProperty property, float range);

    /// <summary>The motion of an ability that goes straight: nothing to draw through the air.</summary>
    public sealed class DummyRenderer : IMotionRenderer
    {
        public void Render(Vector3 start, Vector3 end)
        {
        }

        public void Stop()
        {
        }

        public void Start()
        {
        }
    }
}

public sealed class LineAbilityIndicator : AbilityIndicator
{
    private const float CapOverlap = 0.25f;
    private const float TipOffset = 0.75f;

    public required Transform start;
    public required Transform pivot;
    public required Transform end;

    public override AbilityIndicatorType Type => AbilityIndicatorType.Line;

    protected override void Fit(IAbilityIndicatorProperty property, float range)
    {
        start.LocalScale = end.LocalScale = new Vector3(property.IndicatorSize, 1, 1);
        pivot.LocalScale = new Vector3(property.IndicatorSize, 1, MathF.Max(range - CapOverlap, 0));
        end.LocalPosition = new Vector3(0, 0, range + TipOffset);
    }
}

public sealed class ConeAbilityIndicator : AbilityIndicator
{
    /// <summary>A unit disc whose fill opens from straight behind, against the sense of a turn, so that half a turn and half the opening bring it round ahead.</summary>
    public required MeshRenderer indicator;

    public override AbilityIndicatorType Type => AbilityIndicatorType.Cone;

    protected override void Fit(IAbilityIndicatorProperty property, float range)
    {
        Transform.LocalScale = new Vector3(2 * property.IndicatorSize);
        indicator.Transform.LocalRotation = Rotations.Euler(0, range * 0.5f + 180, 0);
        indicator.Material.Fill = range / 360;
    }
}

public sealed class CircleAbilityIndicator : AbilityIndicator
{
    public required Transform indicator;

    public override AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    protected override void Fit(IAbilityIndicatorProperty property, float range)
    {
        indicator.LocalPosition = new Vector3(0, 0, range);
        indicator.LocalScale = new Vector3(2 * property.IndicatorSize);
    }
}

public sealed class ArcAbilityIndicator : AbilityIndicator
{
    public override AbilityIndicatorType Type => AbilityIndicatorType.Arc;

    protected override void Fit(IAbilityIndicatorProperty property, float range) =>
        Transform.LocalScale = new Vector3(property.IndicatorSize, 1, range);
}
