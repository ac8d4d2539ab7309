namespace Tamblor.Components.LocalGame.Common.Components.Data;

public struct BombData(ushort cosmeticsId, byte bombLevel, float damage, float explodeTime) : IEntityComponentData
{
    private const float GrowthPerLevel = 0.15f;

    /// <summary>The stages of a push, as <see cref="PushStage"/> holds them; the last is a bounce off an obstacle, a sinking or a fall.</summary>
    public const byte StageAtRest = 0, StagePushed = 1, StageHopping = 2, StageFinal = 3;

    public ushort CosmeticsId = cosmeticsId;

    /// <summary>Adds to the range of the blast and to the size of the bomb.</summary>
    public byte BombLevel = bombLevel;
    public readonly float Damage = damage;
    public readonly float ExplodeTime = explodeTime;
    public float PushSpeed;
    public byte PushPower;
    public byte PushStage;
    public Vector3 PushDir;
    public bool IsTicking = true;

    /// <summary>When a bomb that splashed into water is done sinking.</summary>
    public float DestroyTimer;
    public float tickTime;
    public AddressablesToken<CosmeticItemData>? token;
    public Transform? fuseFX;
    public Curve? explosionCurve;
    public bool PlayAudio = true;

    public readonly float Size => 1 + GrowthPerLevel * BombLevel;
}

public enum PatternType
{
    Cardinal,
    Diagonal,
    Box,
}

public struct ExplosionPatternData(PatternType explosionPatternType, byte range) : IEntityComponentData
{
    public readonly PatternType Type = explosionPatternType;
    public readonly byte Range = range;
    public bool Exploded;
}

/// <summary>Marks a bomb that can still go off. Water takes it away.</summary>
public struct BombFuseData : IEntityComponentData;

public struct BubblyTweenData(Vector3 targetScale, float time) : IEntityComponentData
{
    public readonly float TweenTime = time;
    public Vector3 TargetScale = targetScale;
    public Tween tween;
}
