namespace Tamblor.Client.Match;

/// <summary>A bomb as the client shows it: it swells along its fuse and blocks its cell. The server decides when it goes off.</summary>
public abstract partial class BaseBombEntity : RigidEntity, IShadowCaster
{
    protected const float GrowthPerLevel = 0.15f;

    private const float FallDepth = 50;
    private const float FallSeconds = 7;
    private const float ExplosionSeconds = 2;

    public required SceneObject fuseFX;

    /// <summary>The part that swells, and the parent of the cosmetic's model.</summary>
    public required SceneObject bombContents;

    /// <summary>The body's scale over the fuse, from 0 to 1.</summary>
    public required Curve explosionCurve;

    private IVisualsPooler? visualsPooler;
    private BombsPooler? variantPool;
    private BombVariant? variant;
    private Tween fallTween;
    private Vector3 nextPos;

    /// <summary>The events that the server sends about a bomb.</summary>
    public enum NetEvent : byte
    {
        Collision = BombNetEvent.Collision,
        FallThrough = BombNetEvent.FallThrough,
        Pushed = BombNetEvent.Pushed,
        OutOfBounds = BombNetEvent.OutOfBounds,
        PushedUp = BombNetEvent.PushedUp,
    }

    /// <summary>For whoever lends the bomb its shadow; a bomb never gives its shadow back early.</summary>
    public Action<Shadow>? OnDetached { get; set; }

    public override Vector3 NextPosition
    {
        get => nextPos;
        set => nextPos = value;
    }

    public Signal<BaseBombEntity> onPushed { get; } = new();

    public ushort cosmeticsId { get; private set; }

    public byte bombLevel { get; protected set; }

    /// <summary>The seconds of fuse that have burnt.</summary>
    public float time { get; private set; }

    /// <summary>It has fallen into water, and swells no more.</summary>
    public bool splashed { get; private set; }

    /// <summary>The server has said that it left the map.</summary>
    public bool shouldFallDown { get; private set; }

    /// <summary>It is in flight, and blocks no cell.</summary>
    public bool Phasing { get; private set; }

    public Shadow? Shadow { get; set; }

    public float ShadowSize => 0.5f;

    public Transform SizeReference => Transform;

    public override Transform Visuals => bombContents.Transform;

    private static float ExplosionTime => MatchConfiguration.Bomb.ExplosionTime;

    public bool ShouldBeVisible() => IsAlive && time < ExplosionTime;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        cosmeticsId = reader.GetUShort();
        bombLevel = reader.GetByte();
        time = 0;
    }

    public override void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog)
    {
        visualsPooler = visualsPool;
        variantPool = visualsPool.GetBombVisualsFor(cosmeticsId) ?? visualsPool.GetBombVisualsFor(0);
        if (variantPool is null)
        {
            CompleteLoading();
            return;
        }

        variant = variantPool.Get();
        SetBombVisuals(variantPool.bombItemData);
    }

    /// <summary>Dresses the bomb in its leased model, of the cosmetic that <paramref name="bombData"/> describes, and ends its loading.</summary>
    protected void SetBombVisuals(BombItemData bombData)
    {
        if (variant is not null)
        {
            WearModel(variant);
            if (!bombData.shouldPlayAnimInGame)
            {
                GameLog.Error($"SHOULD NOT PLAY ANIMATIONS IN GAME! {cosmeticsId}");
                variant.SceneObject.GetInChildren<ClipPlayer>()?.Enabled = false;
            }
        }

        CompleteLoading();
    }

    public void Phase(bool phase)
    {
        Phasing = phase;
        if (phase)
        {
            LeaveCell();
        }
        else if (IsAlive && MapUtility.GetCell(NextPosition) is not null)
        {
            EnterCell();
            CheckForInvalidTile();
        }
    }

    /// <summary>Winds the fuse so that it ends in that many seconds.</summary>
    public void ExplodeIn(float seconds) => time = ExplosionTime - seconds;

    public void AddExplosion(Vector3 position) => VfxObject.Spawn(vfxHandle, "explosion", position, ExplosionSeconds);

    public override void OnPostGameOver()
    {
        if (IsAlive)
        {
            AddExplosion(Transform.Position);
            Despawn();
        }
    }

    /// <summary>Puts a model under the swelling part, with the sparks at its fuse.</summary>
    protected void WearModel(BombVariant model)
    {
        model.Transform.SetParent(Visuals);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        fuseFX.Transform.SetParent(model.Transform);
        fuseFX.Transform.LocalPosition = model.FuseOffset;
        fuseFX.SetActive(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Visuals.LocalScale = new Vector3(1 + GrowthPerLevel * bombLevel);
        EnterCell();
        if (MapUtility.GetCell(lastCell) is { } cell)
        {
            OnEnterCell(cell);
        }

        if (FacesCamera)
        {
            Transform.Forward = -GameCamera.Forward;
        }

        Phase(false);
    }

    /// <summary>Whether the bomb turns to the camera as it starts.</summary>
    protected virtual bool FacesCamera => true;

    protected override void MovementUpdate() =>
        Transform.Position = Maths.Lerp(Transform.Position, NextPosition, GameTime.NetTickRate * Time.DeltaTime);

    // A bomb changes cells by landing, and blocks none of those that it skims over.
    protected override void UpdateCurrentTile()
    {
        if (!Phasing && NextPosition.ClampY(0).ToCell() != lastCell)
        {
            EnterCell();
        }
    }

    protected override void EachLateFrame()
    {
        base.EachLateFrame();
        if (!splashed)
        {
            time += Time.UnscaledDeltaTime;
            Swell(time / ExplosionTime);
        }
    }

    protected override bool ShouldBeDestroyed() => true;

    // A bomb torn down with the scene still holds its model; the pool would lend out a dead one.
    protected override void WhenDestroyed()
    {
        if (variant is not null)
        {
            GameLog.Warning($"Almost leaked {this} - Will destroy instead of returning to pooler");
            variant.SceneObject.DestroyNow();
            variant = null;
        }

        base.WhenDestroyed();
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        Phase(true);
        if (deathReason == DeathReason.Fell)
        {
            fallTween = Tween.MoveY(Transform, NextPosition.Y, NextPosition.Y - FallDepth, FallSeconds)
                .SetTag(TweenTag).SetOnComplete(Hide);
        }
        else
        {
            Hide();
        }

        base.OnDeath(collaborators, origin, deathReason == DeathReason.Fell ? DeathReason.Exploded : deathReason);
    }

    protected override void OnDespawned()
    {
        OnExitCell(MapUtility.GetCell(Transform.Position.ClampY(0)));
        fallTween.Cancel();
        Phase(true);
        Hide();
        fuseFX.SetActive(false);
    }

    protected override void OnDestroyed() => ReturnVariant();

    protected override void ResetFields()
    {
        OnDetached = null;
        splashed = Phasing = shouldFallDown = false;
        fuseFX.Transform.SetParent(Transform);
        onPushed.RemoveAllListeners();
        fallTween.Cancel();
        Transform.LocalScale = Visuals.LocalScale = Vector3.One;
    }

    private void Swell(float burnt) =>
        Visuals.LocalScale = new Vector3(explosionCurve.Evaluate(Maths.Clamp01(burnt)) * (1 + GrowthPerLevel * bombLevel));

    private void EnterCell()
    {
        var cell = NextPosition.ClampY(0).ToCell();
        if (cell != lastCell)
        {
            LeaveCell();
        }

        lastCell = cell;
        MapUtility.GetCell(lastCell)?.OnEntityEntered(this);
    }

    private void LeaveCell() => MapUtility.GetCell(lastCell)?.OnEntityExited(this);

    /// <summary>Switches the bomb off for good, and gives its model back.</summary>
    private void Hide()
    {
        SceneObject.SetActive(false);
        fuseFX.Transform.SetParent(Transform);
        ReturnVariant();
    }

    private void ReturnVariant()
    {
        if (variant is not null)
        {
            variantPool?.Return(variant);
            variant = null;
        }
    }
}
