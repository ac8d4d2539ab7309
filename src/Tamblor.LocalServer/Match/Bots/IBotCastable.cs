namespace Tamblor.LocalServer.Match;

/// <summary>A special that a bot knows how to use. Each judges for itself when casting it is worth the cooldown.</summary>
public interface IBotCastable
{
    /// <summary>The aim for a cast now, or null to hold it back.</summary>
    Vector3? JudgeCast(BotSight sight);
}

/// <summary>What a bot sees when it weighs its special: itself, its nearest rival if it has one, and whether it stands in danger.</summary>
public readonly record struct BotSight(Player Self, Player? Rival, bool IsThreatened)
{
    /// <summary>Nearer than this, a rival could reach a bot that stood still.</summary>
    public const float ComfortDistance = 5f;

    /// <summary>The flat way from the bot to its rival, or zero.</summary>
    public Vector3 ToRival => Rival is null ? Vector3.Zero : CommonMath.ClampY(Rival.Position - Self.Position, 0f);

    /// <summary>Whether the rival stands on the ground within <paramref name="reach"/>, where a hit would land.</summary>
    public bool RivalWithin(float reach) => Rival is { IsOnGround: true } && VectorExt.Magnitude(ToRival) <= reach;

    public bool IsHurt(float share) => Self.Health < Self.MaxHealth * share;
}
