namespace Tamblor.Client.Match;

/// <summary>Names whom the watched player has just eliminated, and counts kills that follow each other closely.</summary>
public sealed class MultiKill : TweeningElement
{
    private const float PopScale = 2;
    private const float GrowSeconds = 0.03f;
    private const float ShrinkSeconds = 0.05f;
    private const int MegaKills = 5;

    private static readonly string[] Series = ["DOUBLE", "TRIPLE", "QUADRUPLE"];

    public required SceneObject visibilityHolder;
    public required CanvasGroup group;
    public required Label counterText;
    public required Label killsText;

    /// <summary>Colours the counter letter by letter, from a mega kill on.</summary>
    public required Color[] rainbow;

    /// <summary>For a double, a triple and a quadruple kill.</summary>
    public required Color[] killColors;
    public float ResetTimer = 3;
    public float fadeSeconds = 0.08f;

    /// <summary>Whether the series ends on the very frame its time is up, rather than on the first one after.</summary>
    public bool endsWhenDue;

    /// <summary>The counter's scale over the seconds after a kill.</summary>
    public Curve pop = Curve.Linear((0, 1), (GrowSeconds, PopScale), (GrowSeconds + ShrinkSeconds, 1));

    private int value;
    private float resetTimer;

    public void AddKill(string playerName)
    {
        SceneObject.SetActive(true);
        (group.Alpha, resetTimer) = (1, Time.UnscaledNow + ResetTimer);
        value++;

        // A name is a player's own writing, and must not be read as tags.
        killsText.Text = $"{"ingame-eliminated".ToLsTag().ToLocalized()} <color=#ff2828>{playerName.Replace('<', '‹')}</color>";
        counterText.Text = value switch
        {
            1 => "",
            < MegaKills => $"<color=#{killColors[value - 2].ToHex(withAlpha: true)}>{Series[value - 2]}</color> KILL",
            MegaKills => InRainbow("MEGA KILL"),
            _ => InRainbow("ULTRA KILL"),
        };
        Play(Tween.Custom(0, pop.Keys[^1].Time, ScaleCounter, pop.Keys[^1].Time));
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void WhenCreated()
    {
        GameEvents.OnDeath.Subscribe(OnEntityDeath);
        GameEvents.OnPostGameOver.AddListener(_ => Hide());
        GameEvents.OnToggleMultiKillUI.AddListener(visibilityHolder.SetActive);
        Hide();
    }

    protected override void EachFrame()
    {
        if (value > 0 && (Time.UnscaledNow > resetTimer || (endsWhenDue && Time.UnscaledNow == resetTimer)))
        {
            value = 0;
            Play(Tween.Alpha(group, 1, 0, fadeSeconds));
        }
    }

    private string InRainbow(string text) =>
        string.Concat(text.Select((letter, i) => $"<color=#{rainbow[i % rainbow.Length].ToHex()}>{letter}</color>"));

    private void ScaleCounter(float seconds) => counterText.Transform.LocalScale = new Vector3(pop.Evaluate(seconds));

    private void OnEntityDeath(GameEntity victim, GameEntity[] killers, DeathReason reason)
    {
        if (victim is CommonPlayerEntity player && LocalPlayer.ObservedEntity is { } watched
            && watched != victim && killers.Contains(watched) && watched.IsEnemyOf(victim))
        {
            AddKill(player.displayName);
        }
    }
}
