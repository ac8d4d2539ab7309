namespace Tamblor.Client.Match;

/// <summary>One team's half of the result screen.</summary>
public sealed record GameOverSide(RectTransform background, RectTransform group, Graphic glow, GameOverPlayerRenderer[] renderers);

/// <summary>Where the players of a finished match stand: the user alone, or two teams of which the winners push the losers aside.</summary>
public sealed class GameOverStage : Behaviour
{
    private const float EvenSplit = 0.53f;
    private const float WonSplit = 0.6f;
    private const float LostSplit = 0.48f;
    private const float WinnerScale = 1.1f;
    private const float LoserScale = 0.8f;
    private const float AloneScale = 1.2f;
    private const float AloneMargin = 0.2f;
    private const float OffScreen = 2;
    private const float GlowSeconds = 2;
    private const float GlowRest = 0.3f;

    public required GameOverSide allies;
    public required GameOverSide enemies;
    public required GameOverPlayerRenderer localRenderer;

    public required Curve globalAnimationCurve;
    public float teamSlideDuration = 0.3f;
    public float teamSlideDelay = 2;
    public float toResultDelay = 2;

    public void PreLoadPlayers(MatchResultData match, IUserSessionData session)
    {
        localRenderer.SetPlayer(match.localPlayer, session);
        foreach (var (renderer, player) in Seats(match))
        {
            renderer.SetPlayer(player, session);
        }
    }

    /// <summary>Ends when the stage has made room for the results.</summary>
    public IEnumerator<Wait> Present(MatchResultData match)
    {
        // A loop rather than a query over the seats' tuples, whose generic code the first result screen would stop to compile.
        List<GameOverPlayerRenderer> seated = [];
        foreach (var (renderer, _) in Seats(match))
        {
            if (!seated.Contains(renderer))
            {
                seated.Add(renderer);
            }
        }

        foreach (var renderer in allies.renderers.Concat(enemies.renderers))
        {
            renderer.SetEnable(seated.Contains(renderer));
        }

        enemies.background.Show(match.IsTeamGame);
        if (!match.IsTeamGame)
        {
            Divide(1, OffScreen);
            localRenderer.StartAnimate();
            yield break;
        }

        Divide(EvenSplit, EvenSplit);
        yield return Wait.Seconds(teamSlideDelay);
        float split = Decide(match.result);
        yield return Wait.Seconds(teamSlideDuration + toResultDelay);
        SlideEnemiesOut(split);
    }

    private static void Light(GameOverSide side) => Tween.Alpha(side.glow, 1, GlowRest, GlowSeconds);

    // A team larger than its side has room for shows its first players.
    private IEnumerable<(GameOverPlayerRenderer Renderer, MatchPlayer Player)> Seats(MatchResultData match)
    {
        bool IsLocal(MatchPlayer player) => player.entityId == match.localPlayer.entityId;

        return match.teams.Values.Where(_ => match.IsTeamGame)
            .SelectMany(team => (team.Exists(IsLocal) ? allies : enemies).renderers.Zip(team.Where(player => !IsLocal(player))));
    }

    private float Decide(MatchResultCode result)
    {
        if (result == MatchResultCode.Draw)
        {
            // A draw wins or loses trophies too, and a count left standing would show each player as they were before it.
            Light(allies);
            Light(enemies);
            AnimateAll();
            return EvenSplit;
        }

        var (winners, losers, split) = result == MatchResultCode.Win ? (allies, enemies, WonSplit) : (enemies, allies, LostSplit);
        Light(winners);
        Slide(EvenSplit, split, share => Divide(share, share));
        Audio.Play(Audio.GAME_OVER_TEAM_WHOOSH);
        Resize(winners, WinnerScale);
        Resize(losers, LoserScale);
        AnimateAll();
        return split;
    }

    private void AnimateAll()
    {
        Array.ForEach(allies.renderers, renderer => renderer.StartAnimate());
        Array.ForEach(enemies.renderers, renderer => renderer.StartAnimate());
        localRenderer.StartAnimate();
    }

    private void SlideEnemiesOut(float split)
    {
        Slide(0, 1, progress =>
        {
            float share = Maths.Clamp01(progress);
            Divide(Maths.Lerp(split, 1 - AloneMargin, share), Maths.Lerp(split, OffScreen, share));
            allies.group.AnchorMin = allies.group.AnchorMin with { X = AloneMargin * share };
        });
        Resize(allies, AloneScale);
        Array.ForEach(allies.renderers, renderer => renderer.SetIsTinted(true));
    }

    // The enemies' right edge goes along once they leave, so that their rectangle never turns inside out.
    private void Divide(float allyEnd, float enemyStart)
    {
        allies.background.AnchorMax = allies.group.AnchorMax = new Vector2(allyEnd, 1);
        enemies.background.AnchorMin = enemies.group.AnchorMin = new Vector2(enemyStart, 0);
        enemies.background.AnchorMax = enemies.group.AnchorMax = new Vector2(MathF.Max(1, enemyStart + 1 - WonSplit), 1);
    }

    private void Resize(GameOverSide side, float scale) =>
        Slide(side.group.LocalScale.X, scale, size => side.group.LocalScale = new Vector3(size));

    private void Slide(float from, float to, Action<float> apply) =>
        Tween.Custom(from, to, apply, teamSlideDuration).SetEase(globalAnimationCurve).SetTag(VARNELGameOverView.TweenTag);
}
