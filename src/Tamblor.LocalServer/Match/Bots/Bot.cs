namespace Tamblor.LocalServer.Match;

/// <summary>
/// A player of the server's own, with the same controls as a person. It decides only a few times a second and walks blindly in between,
/// and now and then it misses a bomb: that is what lets a quick player trap it.
/// </summary>
public sealed class Bot : IPlayerDriver
{
    private const float CarefulMargin = 0.9f;
    private const float DesperateMargin = 0.15f;
    private const float DaydreamSeconds = 2.4f;
    private const float SwingPauseSeconds = 1.6f;
    private const float BrawlPauseSeconds = 4f;
    private const float BombPauseSeconds = 1.2f;
    private const float LootingPauseSeconds = 9f;
    private const float TapSeconds = 0.12f;
    private const float ShortestChargeSeconds = 0.25f;
    private const float LongestChargeSeconds = 0.7f;
    private const float BattingRange = 6f;
    private const float BattingLineWidth = 0.8f;
    private const float SecondsToAct = 1.2f;
    private const float DiveSpread = 3f;
    private const float CastPauseSeconds = 2.5f;

    // Most specials reach a few cells round the caster, and one that also catches a spared newcomer is not cast.
    private const float CastSparingReach = 4f;

    // Where a batted bomb comes to rest and goes off is hard to foresee, so none is batted that could reach a spared newcomer.
    private const float BatSparingReach = BattingRange + Bomb.BaseRange;

    private readonly Player self;
    private readonly BotTemper temper;
    private readonly DangerMap danger;
    private readonly Pathfinder paths;
    private readonly BotJudgement judgement;
    private readonly ServerBomb bomb;
    private readonly ServerMelee melee;
    private readonly Ability? special;
    private readonly Vector3 landingSpot;
    private float nextThoughtAt;
    private float nextSwingAt;
    private float nextBrawlAt;
    private float nextBombAt;
    private float nextLootingAt;
    private float nextCastAt;
    private float releaseAt;
    private Entity? swingTarget;
    private bool wasThreatened;

    public Bot(Player self, BotTemper temper, DangerMap danger)
    {
        (this.self, this.temper, this.danger) = (self, temper, danger);
        paths = new Pathfinder(self, danger);
        judgement = new BotJudgement(self, paths, danger);
        bomb = self.Ability<ServerBomb>();
        melee = self.Ability<ServerMelee>();
        special = self.Special;
        // A bot drifts inwards as it dives, never out towards the ground that falls first.
        Vector3 drift = new Vector3(MathF.Abs(Roll() - Roll()), 0f, MathF.Abs(Roll() - Roll())) * DiveSpread;
        landingSpot = self.Position - new Vector3(MathF.Sign(self.Position.X) * drift.X, 0f, MathF.Sign(self.Position.Z) * drift.Z);
    }

    /// <summary>Bots begin by looting and turn on each other as the match wears on.</summary>
    private float Hostility => temper.Aggression * CommonMath.Clamp01(GameTime.time / self.Match.Mode.SecondsToFullHostility);

    public void Drive()
    {
        if (self.Motion.IsDiving)
        {
            self.Move(VectorExt.MoveTowards(Vector3.Zero, CommonMath.ClampY(landingSpot - self.Position, 0f) / DiveSpread, 1f));
            return;
        }

        if (melee.IsCharging && swingTarget is not null)
        {
            FollowThrough(swingTarget);
            return;
        }

        if (GameTime.time >= nextThoughtAt && self.CanMove && self.Cell is { } here)
        {
            nextThoughtAt = GameTime.time + temper.ReactionSeconds * (Roll() + Roll());
            Think(here);
        }

        self.Move(paths.Steer());
    }

    private void Think(ArenaCell here)
    {
        danger.Refresh();
        bool isThreatened = !danger.IsSafe(here);
        bool overlooks = isThreatened && !wasThreatened && float.IsInfinity(here.DropsAt) && Roll() < temper.Carelessness;
        wasThreatened = isThreatened;
        if (overlooks)
        {
            nextThoughtAt += DaydreamSeconds * Roll();
            return;
        }

        paths.Search(here, CarefulMargin);
        Player? rival = judgement.NearestRival();
        bool hasTime = danger.StrikesAt(here) > GameTime.time + SecondsToAct;
        if (TryCast(rival, isThreatened) || TryBombFromSpecial(rival, isThreatened))
        {
            return;
        }

        if (hasTime && rival is not null && (TryBatAt(rival) || TrySwingAt(rival)))
        {
            return;
        }

        if (isThreatened && !paths.IsRouteClear())
        {
            Flee(here);
        }
        else if (!isThreatened && !TryBomb(here, rival))
        {
            paths.GoTo(judgement.BestGoal(Hostility));
        }
    }

    private void Flee(ArenaCell here)
    {
        if (!paths.Reached.Exists(danger.IsSafe))
        {
            paths.Search(here, DesperateMargin);
        }

        if (paths.Reached.Find(danger.IsSafe) is { } refuge)
        {
            paths.GoTo(refuge);
        }
        else if (judgement.BombWithin(melee.HitboxSize) is not { } blocker || !TryCharge(blocker, TapSeconds))
        {
            paths.GoTo(paths.Reached.MaxBy(danger.StrikesAt)!);
        }
    }

    private bool TryBomb(ArenaCell here, Player? rival)
    {
        if (!bomb.CanActivate || GameTime.time < nextBombAt)
        {
            return false;
        }

        judgement.ImagineBomb(here);
        bool attacks = rival is not null && judgement.WouldCatch(rival) && (!rival.CanMove || Roll() < Hostility);
        bool loots = GameTime.time >= nextLootingAt && judgement.WouldBreakSomething();
        if (!(attacks || loots) || judgement.WouldCatchSpared() || judgement.Escape() is not { } refuge || !self.Use(bomb, self.Forward))
        {
            return false;
        }

        nextBombAt = GameTime.time + BombPauseSeconds / temper.Aggression;

        // Eleven bots that bomb every crate they meet leave none for a person who is still finding the keys.
        nextLootingAt = GameTime.time + LootingPauseSeconds * (Roll() + Roll());
        wasThreatened = true;
        paths.GoTo(refuge);
        return true;
    }

    // Each special knows when it pays; the bot only keeps a person's pace between casts and now and then hesitates.
    private bool TryCast(Player? rival, bool isThreatened)
    {
        if (special is not IBotCastable caster || !special.CanActivate || GameTime.time < nextCastAt || judgement.IsSparedWithin(CastSparingReach)
            || caster.JudgeCast(new BotSight(self, rival, isThreatened)) is not { } aim || Roll() >= temper.Aggression
            || !self.Use(special, aim))
        {
            return false;
        }

        nextCastAt = GameTime.time + CastPauseSeconds * (Roll() + Roll());
        return true;
    }

    private bool TryBombFromSpecial(Player? rival, bool isThreatened)
    {
        if (special is not IBotBomber bomber || !bomb.CanActivate || self.Cell is not { } here)
        {
            return false;
        }

        judgement.ImagineBomb(here);
        return !judgement.WouldCatchSpared() && bomber.ShouldBomb(new BotSight(self, rival, isThreatened)) && self.Use(bomb, self.Forward);
    }

    private bool TryBatAt(Player rival)
    {
        if (judgement.BombWithin(melee.HitboxSize) is not { } ball || ball.Cell == self.Cell)
        {
            return false;
        }

        Vector3 line = Arena.NearestCardinal(ball.Position - self.Position);
        Vector3 offset = CommonMath.ClampY(rival.Position - ball.Position, 0f);
        float along = Vector3.Dot(offset, line);
        bool isInLine = along is > 1f and < BattingRange && VectorExt.Magnitude(offset - line * along) < BattingLineWidth;
        return isInLine && Roll() < temper.Aggression && TryCharge(ball, TapSeconds);
    }

    // Being stunned over and over is no fun, so a bot leaves long gaps between swings at people.
    private bool TrySwingAt(Player rival)
    {
        bool isOpen = judgement.DistanceTo(rival) < melee.HitboxSize && !rival.HasState(PlayerState.StunProtected);
        float charge = CommonMath.Lerp(ShortestChargeSeconds, LongestChargeSeconds, Roll());
        if (!isOpen || GameTime.time < nextBrawlAt || Roll() >= Hostility || !TryCharge(rival, charge))
        {
            return false;
        }

        nextBrawlAt = GameTime.time + BrawlPauseSeconds / temper.Aggression;
        return true;
    }

    private bool TryCharge(Entity target, float seconds)
    {
        bool endangersSpared = judgement.WouldSwingAtSpared(AimAt(target), melee.HitboxSize)
            || (target is Bomb && judgement.IsSparedWithin(BatSparingReach));
        if (GameTime.time < nextSwingAt || endangersSpared || !self.Use(melee, AimAt(target)))
        {
            return false;
        }

        (swingTarget, releaseAt) = (target, GameTime.time + seconds);
        paths.Stop();
        return true;
    }

    private void FollowThrough(Entity target)
    {
        bool closesIn = target is Player && judgement.DistanceTo(target) > melee.HitboxSize / 2f;
        self.Move(closesIn ? VectorExt.Normalize(AimAt(target)) : Vector3.Zero);
        if (GameTime.time >= releaseAt)
        {
            self.Use(melee, AimAt(target));
            nextSwingAt = GameTime.time + SwingPauseSeconds;
        }
    }

    private Vector3 AimAt(Entity target) => CommonMath.ClampY(target.Position - self.Position, 0f);

    private float Roll() => self.Match.Random.NextSingle();
}
