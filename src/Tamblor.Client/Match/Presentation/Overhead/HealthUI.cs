namespace Tamblor.Client.Match;

/// <summary>A health bar with its shield, bonus and refill, and the lines that announce a buff.</summary>
public sealed class HealthUI : TweeningElement
{
    private const float EmptyBelow = 0.01f;
    private const float ShortestBar = 0.13f;
    private const float FlashSeconds = 0.5f;
    private const float FlashScale = 1.3f;

    public required Image healthBar;
    public required Image additionalBar;
    public required Image rechargeBar;
    public required Image backgroundBar;
    public required Image shieldBar;
    public required Image flashImage;
    public required Label healthText;
    public required Label flashText;
    public required UIElementManager<int, BuffTextElement, BuffInfo> buffs;

    private float maxHealth;
    private float currentHealth;
    private float currentShield;
    private int buffCounter;

    public void InitData(ushort max)
    {
        maxHealth = currentHealth = max;
        flashImage.Alpha = flashText.Alpha = 0;
        buffs.Collection.OnNewSelection = OnBuffTextSelected;
    }

    public void UpdateHealthUI(float health)
    {
        currentHealth = health;
        DrawBars();
        flashText.Text = healthText.Text = health.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (health < maxHealth)
        {
            Play(
                Tween.Scale(Transform, new Vector3(FlashScale), Vector3.One, FlashSeconds).SetEase(TweenEaseType.InOutSine),
                Tween.Alpha(flashImage, 1, 0, FlashSeconds),
                Tween.Alpha(flashText, 1, 0, FlashSeconds));
        }
    }

    public void UpdateMaxHealth(float max, float health)
    {
        maxHealth = max;
        UpdateHealthUI(health);
    }

    public void UpdateShield(float shield)
    {
        currentShield = shield;
        shieldBar.Show(shield > 0);
        DrawBars();
    }

    public void UpdateAdditional(float amount) => additionalBar.RectTransform.SetLength(amount / (currentShield + maxHealth));

    public void UpdateRefillableHealthUI(ushort amount) => rechargeBar.RectTransform.SetLength(amount / maxHealth);

    public void ToggleRefillableHealthUI(bool on) => rechargeBar.Show(on);

    public void ToggleImmunity(bool on) => healthBar.Color = on ? Color.Grey : Color.White;

    public void SetSprite(Sprite health, Sprite background, Sprite additional) =>
        (healthBar.Sprite, backgroundBar.Sprite, additionalBar.Sprite) = (health, background, additional);

    /// <summary>Takes the three sprites of one family, such as "health-bar-red": the bar, its "-bg" and its "-additional".</summary>
    public void SetSprite(string family) =>
        SetSprite(SpriteDatabase.GetSprite(family), SpriteDatabase.GetSprite(family + "-bg"), SpriteDatabase.GetSprite(family + "-additional"));

    public void SetPowerUpText(BuffInfo info) => buffs.Set(++buffCounter, info);

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        buffs.DestroyAll();
    }

    // Whoever is alive keeps a bar that can be seen.
    private static float Visible(float share) => share > EmptyBelow ? MathF.Max(share, ShortestBar) : 0;

    private void DrawBars()
    {
        float total = currentShield + currentHealth;
        float scale = MathF.Max(maxHealth, total);
        shieldBar.RectTransform.SetLength(Visible(total / scale));
        healthBar.RectTransform.SetLength(Visible(currentHealth / scale));
    }

    private void OnBuffTextSelected(int key, BuffTextElement line)
    {
        if (line.IsDone)
        {
            buffs.Remove(key);
        }
    }
}
