/*
 * Plays the fall of a bomb against the clock and then hands over to the ordinary fuse.
 * NetDeserialize stamps the start, EachLateFrame sets the height from fallCurve, and OnLanded puts
 * the bomb in its cell. Until then the base late update is skipped, so no fuse burns.
 */
namespace Tamblor.Client.Match;

/// <summary>A bomb that falls from the sky. Its fuse starts when it lands.</summary>
public sealed class SuddenDeathBomb : BaseBombEntity
{
    /// <summary>The height, from 0 to <see cref="TIME_TO_LAND"/>.</summary>
    public required Curve fallCurve;

    public const float TIME_TO_LAND = 5;

    public bool landed { get; private set; }

    private float timeToLand;
    private float startTime;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        landed = reader.GetBool();
        timeToLand = reader.GetFloat();
        if (!landed)
        {
            startTime = Time.Now;
        }
    }

    // Its body is part of its template.
    public override void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog) => CompleteLoading();

    /// <summary>
    /// Leaves out the base start, which would enter the cell even in mid-air; Phase enters it only
    /// for a bomb that has already landed.
    /// </summary>
    protected override void OnStart()
    {
        bombLevel = 1;
        health = 1;
        Phase(!landed);
    }

    protected override void EachLateFrame()
    {
        if (landed)
        {
            base.EachLateFrame();
            return;
        }

        // Stretches the curve over the server's duration: with timeToLand 2, one second gives
        // progress 0.5 and reads the curve at 2.5. Zero or less lands at once and avoids the
        // division.
        var progress = timeToLand > 0 ? Maths.Clamp01((Time.Now - startTime) / timeToLand) : 1;
        Transform.Position = Transform.Position.ClampY(fallCurve.Evaluate(progress * TIME_TO_LAND));
        if (progress >= 1)
        {
            OnLanded();
        }
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        Kill([], NextPosition, DeathReason.Despawned);
    }

    protected override void ResetFields()
    {
        (landed, startTime) = (false, 0);
        base.ResetFields();
    }

    private void OnLanded()
    {
        landed = true;
        // Must precede Phase(false), which picks the cell and checks the tile by NextPosition.
        NextPosition = Transform.Position.ClampY(0);
        Phase(false);
        // Sets the burnt time to 0, so the whole fuse is still ahead.
        ExplodeIn(MatchConfiguration.Bomb.ExplosionTime);
    }
}
