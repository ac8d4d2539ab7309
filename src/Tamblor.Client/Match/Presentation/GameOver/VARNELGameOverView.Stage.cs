namespace Tamblor.Client.Match;

/// <summary>Where the players of a finished match stand: the user alone, or two teams of which the winners push the losers aside.</summary>
public sealed partial class VARNELGameOverView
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

    public void PreLoadPlayers(MatchResultData match)
    {
        localRenderer.SetPlayer(match.localPlayer, userSession);
        foreach (var (renderer, player) in Seats(match))
        {
            renderer.SetPlayer(player, userSession);
        }
    }

    private static void Light(Graphic glow) => Tween.Alpha(glow, 1, GlowRest, GlowSeconds);

    /// <summary>Ends when the stage has made room for the results.</summary>
    private IEnumerator<Wait> PresentPlayers(MatchResultData match)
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

        foreach (var renderer in allyRenderers.Concat(enemyRenderers))
        {
            renderer.SetEnable(seated.Contains(renderer));
        }

        enemyBackground.Show(match.IsTeamGame);
        if (!match.IsTeamGame)
        {
            allyBackground.AnchorMax = allyGroup.AnchorMax = Vector2.One;
            enemyBackground.AnchorMin = enemyGroup.AnchorMin = new Vector2(OffScreen);
            localRenderer.StartAnimate();
            yield break;
        }

        Divide(EvenSplit, EvenSplit);
        yield return Wait.Seconds(teamSlideDelay);
        float split = Decide(match.result);
        yield return Wait.Seconds(teamSlideDuration + toResultDelay);
        SlideEnemiesOut(split);
    }

    // A team larger than its side has room for shows its first players.
    private IEnumerable<(GameOverPlayerRenderer Renderer, MatchPlayer Player)> Seats(MatchResultData match)
    {
        bool IsLocal(MatchPlayer player) => player.entityId == match.localPlayer.entityId;

        return match.teams.Values.Where(_ => match.IsTeamGame)
            .SelectMany(team => (team.Exists(IsLocal) ? allyRenderers : enemyRenderers).Zip(team.Where(player => !IsLocal(player))));
    }

    private float Decide(MatchResultCode result)
    {
        if (result == MatchResultCode.Draw)
        {
            // A draw wins or loses trophies too, and a count left standing would show each player as they were before it.
            Light(allyGlow);
            Light(enemyGlow);
            AnimateAll();
            return EvenSplit;
        }

        bool won = result == MatchResultCode.Win;
        Light(won ? allyGlow : enemyGlow);
        Slide(EvenSplit, won ? WonSplit : LostSplit, share => Divide(share, share));
        Audio.Play(Audio.GAME_OVER_TEAM_WHOOSH);
        Resize(enemyGroup, won ? LoserScale : WinnerScale);
        Resize(allyGroup, won ? WinnerScale : LoserScale);
        AnimateAll();
        return won ? WonSplit : LostSplit;
    }

    private void AnimateAll()
    {
        allyRenderers.ForEach(renderer => renderer.StartAnimate());
        enemyRenderers.ForEach(renderer => renderer.StartAnimate());
        localRenderer.StartAnimate();
    }

    private void SlideEnemiesOut(float split)
    {
        Slide(0, 1, progress =>
        {
            float share = Maths.Clamp01(progress);
            Divide(Maths.Lerp(split, 1 - AloneMargin, share), Maths.Lerp(split, OffScreen, share));
            allyGroup.AnchorMin = allyGroup.AnchorMin with { X = AloneMargin * share };
        });
        Resize(allyGroup, AloneScale);
        allyRenderers.ForEach(renderer => renderer.SetIsTinted(true));
    }

    private void Divide(float allyEnd, float enemyStart)
    {
        allyBackground.AnchorMax = allyGroup.AnchorMax = new Vector2(allyEnd, 1);
        enemyBackground.AnchorMin = enemyGroup.AnchorMin = new Vector2(enemyStart, 0);
    }

    private void Resize(RectTransform group, float scale) =>
        Slide(group.LocalScale.X, scale, size => group.LocalScale = new Vector3(size));

    private void Slide(float from, float to, Action<float> apply) =>
        Tween.Custom(from, to, apply, teamSlideDuration).SetEase(globalAnimationCurve).SetTag(TweenTag);
}
