namespace Tamblor.Client.Match;

/// <summary>Names whom the watched player has just eliminated, and counts kills that follow each other closely.</summary>
public sealed class MultiKill : Behaviour
{
    private const float PopScale = 2;
    private const float GrowSeconds = 0.03f;
    private const float ShrinkSeconds = 0.05f;

    private static readonly string[] Series = ["DOUBLE", "TRIPLE", "QUADRUPLE"];

    /// <summary>How long after a kill a further one continues the series.</summary>
    public float ResetTimer = 3;

    public required SceneObject visibilityHolder;
    public required Label counterText;
    public required Label killsText;

    /// <summary>The counter's look up to a quadruple kill, and from a mega kill on; the one in use is the one enabled.</summary>
    public MeshEffect? defaultFontAsset;
    public required MeshEffect rainbowFontAsset;

    /// <summary>For a double, a triple and a quadruple kill.</summary>
    public required Color[] killColors;

    /// <summary>The local game's notice keeps its own fade, its own pop and ends its series on the very frame its time is up.</summary>
    public float fadeSeconds = 0.08f;
    public Curve? pop;
    public bool endsWhenDue;

    private TweenChain scaleTween;
    private Tween alphaTween;
    private Tween killsAlphaTween;

    private int value;
    private float resetTimer;
    private bool displaying;

    /// <summary>The kills of the series so far.</summary>
    internal int Value => value;

    /// <summary>When the series ends, in unscaled seconds.</summary>
    internal float ResetAt => resetTimer;

    internal bool Displaying => displaying;

    internal TweenChain ScaleTween => scaleTween;

    internal Tween CounterFadeTween => alphaTween;

    internal Tween KillsFadeTween => killsAlphaTween;

    public void AddKill(string playerName)
    {
        (counterText.Alpha, killsText.Alpha) = (1, 1);
        counterText.RectTransform.AnchoredPosition = new Vector2(0.5f);
        SceneObject.SetActive(true);
        displaying = true;
        value++;

        Pop();
        resetTimer = Time.UnscaledNow + ResetTimer;

        // A name is a player's own writing, and must not be read as tags.
        killsText.Text = $"{"ingame-eliminated".ToLsTag().ToLocalized()} <color=#ff2828>{playerName.Replace('<', '‹')}</color>";
        switch (value)
        {
            case 1:
                counterText.Text = "";
                break;
            case <= 4:
                counterText.Text = $"<color=#{killColors[value - 2].ToHex(withAlpha: true)}>{Series[value - 2]}</color> KILL";
                UseFont(rainbow: false);
                break;
            default:
                counterText.Text = value == 5 ? "MEGA KILL" : "ULTRA KILL";
                UseFont(rainbow: true);
                break;
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void WhenCreated()
    {
        GameEvents.OnDeath.Subscribe(OnEntityDeath);
        GameEvents.OnPostGameOver.AddListener(_ => OnGameOver());
        GameEvents.OnToggleMultiKillUI.AddListener(OnToggle);
        Hide();
    }

    protected override void EachFrame()
    {
        if (Time.UnscaledNow < resetTimer || (Time.UnscaledNow == resetTimer && !endsWhenDue))
        {
            return;
        }

        value = 0;
        if (displaying)
        {
            displaying = false;
            alphaTween.Cancel();
            killsAlphaTween.Cancel();
            alphaTween = Tween.Alpha(counterText, 1, 0, fadeSeconds);
            killsAlphaTween = Tween.Alpha(killsText, 1, 0, fadeSeconds);
        }
    }

    protected override void WhenDestroyed()
    {
        scaleTween.Cancel();
        alphaTween.Cancel();
        killsAlphaTween.Cancel();
    }

    private void Pop()
    {
        scaleTween.Cancel();
        if (pop is { } curve)
        {
            float seconds = curve.Keys[^1].Time;
            scaleTween = new TweenChain(Tween.Custom(0, seconds, at => counterText.Transform.LocalScale = new Vector3(curve.Evaluate(at)), seconds));
            return;
        }

        var grow = Tween.Scale(counterText.Transform, Vector3.One, new Vector3(PopScale), GrowSeconds);
        scaleTween = new TweenChain(grow, grow.Then(Tween.Scale(counterText.Transform, new Vector3(PopScale), Vector3.One, ShrinkSeconds)));
    }

    private void OnToggle(bool show) => visibilityHolder.SetActive(show);

    private void OnGameOver() => Hide();

    private void UseFont(bool rainbow)
    {
        rainbowFontAsset.Enabled = rainbow;
        if (defaultFontAsset is not null)
        {
            defaultFontAsset.Enabled = !rainbow;
        }
    }

    private void OnEntityDeath(GameEntity victim, GameEntity[] killers, DeathReason reason)
    {
        if (victim is not CommonPlayerEntity player || LocalPlayer.ObservedEntity is not { } watched)
        {
            return;
        }

        foreach (var killer in killers)
        {
            if (killer is not null && killer == watched && killer.IsEnemyOf(victim))
            {
                AddKill(player.displayName);
            }
        }
    }
}
