using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Match;

/// <summary>Badges for a mode that counts its powerups down in tenths of a second.</summary>
public sealed class PowerupTimers : Behaviour
{
    public required PowerupTimer speedTimer;
    public required PowerupTimer shieldTimer;
    public required SceneObject megaBombTimer;

    /// <summary>The mega bomb's badge tells no time; nothing writes its text.</summary>
    public Label? megaBombText;

    public Label speedTimerText => speedTimer.text;

    public Label shieldTimerText => shieldTimer.text;

    public float speedTimeLeft => speedTimer.TimeLeft;

    public float shieldTimeLeft => shieldTimer.TimeLeft;

    /// <summary>The badges are set through their own setters; a powerup's news changes none of them.</summary>
    public void OnPowerupEvent(ItemType pType, int counter, float remainingTime, bool playSounds)
    {
    }

    public void SetSpeedTimer(float level, float value) => speedTimer.Set(level > 0 ? value : 0);

    /// <summary>A running shield is only ever extended.</summary>
    public void SetShieldTimer(float level, float value) =>
        shieldTimer.Set(level > 0 && value > 0 ? MathF.Max(value, shieldTimer.TimeLeft) : 0);

    public void SetBombLevel(int level) => megaBombTimer.SetActive(level > 0);

    public void DisableAll()
    {
        speedTimer.Set(0);
        shieldTimer.Set(0);
        SetBombLevel(0);
    }

    protected override void WhenCreated()
    {
        GameEvents.OnPreGameOver.AddListener(OnGameOver);
        GameEvents.OnDeath.Subscribe(OnDeath);
    }

    public void OnGameOver()
    {
        DisableAll();
        SceneObject.SetActive(false);
    }

    public void OnDeath(GameEntity victim, GameEntity[] killers, DeathReason reason)
    {
        if (victim.IsControlledByLocalPlayer())
        {
            DisableAll();
        }
    }
}

/// <summary>A badge that shows for as long as it has time left.</summary>
public sealed class PowerupTimer : Behaviour
{
    public required Label text;

    // The tenths on show, so that the text is written only when they change; none while the badge is hidden.
    private int? shownTenths;

    public float TimeLeft { get; private set; }

    public void Set(float seconds)
    {
        TimeLeft = MathF.Max(seconds, 0);
        SceneObject.SetActive(TimeLeft > 0);
        int? tenths = TimeLeft > 0 ? (int)Math.Round((decimal)TimeLeft * 10, MidpointRounding.AwayFromZero) : null;
        if (shownTenths != (shownTenths = tenths) && tenths is not null)
        {
            text.Text = FormattableString.Invariant($"{TimeLeft:0.0}s");
        }
    }

    protected override void EachFrame() => Set(TimeLeft - Time.DeltaTime);
}
