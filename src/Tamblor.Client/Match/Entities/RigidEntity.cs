namespace Tamblor.Client.Match;

/// <summary>An entity that moves: it is drawn catching up with its next position, and tells the cells that it passes through.</summary>
public abstract class RigidEntity : GameEntity
{
    /// <summary>In cells a second.</summary>
    public float baseSpeed;

    public float speedModifiers { get; private set; }

    public float speedMultiplier { get; private set; } = 1;

    // Where the server, or the user's own prediction, has the entity; the drawn object catches up with it.
    protected Vector3 nextPosition;

    public Vector3 Velocity { get; set; }

    /// <summary>The facing by the rules: of unit length, or zero.</summary>
    public Vector3 Fwd { get; set; }

    protected Vector3Int lastCell;

    public override Vector3 NextPosition
    {
        get => nextPosition;
        set => nextPosition = value;
    }

    public override Vector3 Forward
    {
        get => Fwd;
        set => Fwd = value.Normalized();
    }

    public virtual float AdditionalSpeed => 0;

    public float MovementSpeed => (baseSpeed + speedModifiers + AdditionalSpeed) * speedMultiplier;

    public void SetSpeedMultiplier(float value)
    {
        speedMultiplier = value;
        OnSpeedChanged();
    }

    /// <summary>Returns the amount, to be handed to <see cref="RemoveSpeedDelta"/> later.</summary>
    public float AddSpeedDelta(float delta)
    {
        speedModifiers += delta;
        OnSpeedChanged();
        return delta;
    }

    public void RemoveSpeedDelta(float appliedValue) => AddSpeedDelta(-appliedValue);

    public void ResetSpeed()
    {
        speedModifiers = 0;
        SetSpeedMultiplier(1);
    }

    public void OverrideVelocity(Vector3 velocity) => Velocity = velocity;

    public virtual float GetSpeed() => Velocity.Length();

    public virtual float GetMaxSpeed() => GetSpeed();

    /// <summary>Takes a state from the server. Heights are left to trajectories, and the local player to its prediction.</summary>
    public virtual void OnDeltaState(Vector3 velocity, Vector3 position, Vector3 forward)
    {
        if (!this.IsControlledByLocalPlayer())
        {
            NextPosition = position.ClampY(NextPosition.Y);
            Velocity = velocity;
            UpdateForward(forward);
        }
    }

    public override void EnsureDead()
    {
        base.EnsureDead();
        Velocity = Vector3.Zero;
    }

    public void CheckTileChange()
    {
        Vector3Int cell = NextPosition.ClampY(0).ToCell();
        if (cell == lastCell)
        {
            return;
        }

        MapCell? oldCell = MapUtility.GetCell(lastCell);
        MapCell? newCell = MapUtility.GetCell(cell);
        lastCell = cell;
        oldCell?.OnEntityExited(this);
        newCell?.OnEntityEntered(this);
        OnExitCell(oldCell);
        OnEnterCell(newCell);
        OnChangeCell(oldCell, newCell);
    }

    protected override void EachLateFrame()
    {
        bool moving = IsAlive && !isGameOver;
        if (this.IsControlledByLocalPlayer())
        {
            LocalMovementUpdate();
        }
        else if (moving)
        {
            MovementUpdate();
        }

        // The user's own player is counted in its cell too, or the grass would rustle for everyone but them.
        if (moving)
        {
            UpdateCurrentTile();
        }

        OnLateUpdate();
    }

    protected virtual void MovementUpdate()
    {
        Vector3 drawn = Transform.Position;
        float speed = MathF.Max(GetSpeed(), Vector3.Distance(drawn, NextPosition) * GameTime.NetTickRate);
        Transform.Position = Maths.MoveTowards(drawn, NextPosition, speed * Time.DeltaTime);
    }

    /// <summary>An entity in the air is counted in no new cell until it lands.</summary>
    protected virtual void UpdateCurrentTile()
    {
        if (NextPosition.Y <= 0)
        {
            CheckTileChange();
        }
    }

    protected override void OnStart() => lastCell = NextPosition.ClampY(0).ToCell();

    protected override void OnPreGameOver()
    {
        Velocity = Vector3.Zero;
        Fwd = -GameCamera.Forward;
        NextPosition = NextPosition.ClampY(0);
        Transform.Position = NextPosition;
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        Velocity = Vector3.Zero;
        ResetSpeed();
        base.OnDeath(collaborators, origin, deathReason);
    }

    protected virtual void LocalMovementUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnEnterCell(MapCell? cell)
    {
    }

    protected virtual void OnExitCell(MapCell? cell)
    {
    }

    protected virtual void OnChangeCell(MapCell? oldCell, MapCell? newCell)
    {
    }

    protected virtual void OnSpeedChanged()
    {
    }

    protected virtual void UpdateForward(Vector3 forward)
    {
    }
}
