using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Match;

/// <summary>Badges for a mode that counts its powerups down in tenths of a second.</summary>
public sealed class PowerupTimers : Behaviour
{
    public required SceneObject speedTimer;
    public required SceneObject megaBombTimer;
    public required SceneObject shieldTimer;
    public required Label speedTimerText;

    /// <summary>The mega bomb's badge tells no time; nothing writes its text.</summary>
    public Label? megaBombText;

    public required Label shieldTimerText;

    /// <summary>Seconds. A hidden badge keeps its time, which goes on running out.</summary>
    public float speedTimeLeft;

    public float shieldTimeLeft;

    /// <summary>The badges are set through their own setters; a powerup's news changes none of them.</summary>
    public void OnPowerupEvent(ItemType pType, int counter, float remainingTime, bool playSounds)
    {
    }

    public void SetSpeedTimer(float level, float value)
    {
        if (level <= 0 || value <= 0)
        {
            speedTimer.SetActive(false);
            return;
        }

        speedTimeLeft = value;
        Show(speedTimerText, value);
        speedTimer.SetActive(true);
    }

    /// <summary>A shield's time is only ever extended.</summary>
    public void SetShieldTimer(float level, float value)
    {
        if (level <= 0 || value <= 0)
        {
            shieldTimer.SetActive(false);
            return;
        }

        if (value > shieldTimeLeft)
        {
            shieldTimeLeft = value;
            Show(shieldTimerText, value);
            shieldTimer.SetActive(true);
        }
    }

    public void SetBombLevel(int level) => megaBombTimer.SetActive(level > 0);

    public void DisableAll()
    {
        speedTimer.SetActive(false);
        megaBombTimer.SetActive(false);
        shieldTimer.SetActive(false);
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

    protected override void WhenStarted()
    {
        GameEvents.OnPreGameOver.AddListener(OnGameOver);
        GameEvents.OnDeath.Subscribe(OnDeath);
    }

    protected override void EachFrame()
    {
        RunDown(ref speedTimeLeft, speedTimer, speedTimerText);
        RunDown(ref shieldTimeLeft, shieldTimer, shieldTimerText);
    }

    private static void RunDown(ref float timeLeft, SceneObject badge, Label text)
    {
        if (timeLeft <= 0)
        {
            return;
        }

        timeLeft -= Time.DeltaTime;
        Show(text, timeLeft);
        if (timeLeft <= 0)
        {
            badge.SetActive(false);
        }
    }

    private static void Show(Label text, float seconds) => text.Text = FormattableString.Invariant($"{seconds:0.0}s");
}
