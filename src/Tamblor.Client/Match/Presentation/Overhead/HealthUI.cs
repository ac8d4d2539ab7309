/*
 * Draws health and shield as right anchors on one common scale, and repeats the health number in a
 * flash that shrinks and fades. InitData comes first, since it sets the maximum that shares are
 * divided by and hooks up the removal of buff lines. Health and shield are redrawn together
 * because each can change the scale of the other, while the additional and refillable bars move
 * only with their own calls. Buff lines sit in a keyed manager and leave it once they are done.
 */
namespace Tamblor.Client.Match;

/// <summary>A health bar with its shield, bonus and refill, and the lines that announce a buff.</summary>
public sealed class HealthUI : CanvasBehaviour
{
    private const float EmptyBelow = 0.01f;
    /// <summary>
    /// A share of 0.05 is drawn as 0.13, while one of 0.01 or less is drawn as nothing.
    /// </summary>
    private const float ShortestBar = 0.13f;
    private const float FlashSeconds = 0.5f;
    private const float FlashScale = 1.3f;

    private static readonly Color ClearWhite = Color.White.WithAlpha(0);
    private static readonly Color ImmuneTint = new(0.5f, 0.5f, 0.5f, 1);

    public required Image healthBar;
    public required Image additionalBar;
    public required Image rechargeBar;
    public required Image backgroundBar;
    public required Image shieldBar;
    public required Image flashImage;
    public required Label flashText;
    public required Label healthText;

    /// <summary>Nothing writes it: the buff lines say what was picked up.</summary>
    public Label? powerUp;

    public required UIElementManager<int, BuffTextElement, BuffInfo> buffs;

    private float maxHealth;
    private float currentHealth;
    private float currentShield;

    // What was last written into each bar's right anchor; only x changes.
    private Vector2 healthMaxAnchor = Vector2.One;
    private Vector2 additionalMaxAnchor = Vector2.One;
    private Vector2 shieldMaxAnchor = Vector2.One;
    private Vector2 refillableMaxAnchor = Vector2.One;

    private int buffCounter;
    private Tween scaleTween;
    private Tween flashImageTween;
    private Tween flashTextTween;

    private RectTransform healthRect => healthBar.RectTransform;

    private RectTransform additionalRect => additionalBar.RectTransform;

    private RectTransform shieldRect => shieldBar.RectTransform;

    private RectTransform rechargeRect => rechargeBar.RectTransform;

    public void InitData(ushort max)
    {
        maxHealth = currentHealth = max;
        (flashImage.Color, flashText.Color) = (ClearWhite, ClearWhite);
        // Assigned, not added, so a second call does not remove lines twice.
        buffs.Collection.OnNewSelection = OnBuffTextSelected;
    }

    public void UpdateHealthUI(float health)
    {
        currentHealth = health;
        DrawBars();
        flashText.Text = healthText.Text = health.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Any update that leaves health below the maximum flashes, a heal included; one at full
        // health starts no flash.
        if (health < maxHealth)
        {
            Flash(Color.White);
        }
    }

    public void UpdateMaxHealth(float max, float health)
    {
        // The maximum goes in first, because the redraw and the flash test both read it.
        maxHealth = max;
        UpdateHealthUI(health);
    }

    public void UpdateShield(float shield)
    {
        currentShield = shield;
        // Without a shield this bar would be as long as the health bar, so it is hidden instead.
        shieldBar.Show(shield > 0);
        DrawBars();
    }

    /// <summary>
    /// The share uses the shield as it stands at this call: 50 with a shield of 100 and a maximum
    /// of 400 gives 0.1.
    /// </summary>
    public void UpdateAdditional(float amount) => SetBar(additionalRect, ref additionalMaxAnchor, amount / (currentShield + maxHealth));

    public void UpdateRefillableHealthUI(ushort amount) => SetBar(rechargeRect, ref refillableMaxAnchor, amount / maxHealth);

    public void ToggleRefillableHealthUI(bool on) => rechargeBar.Show(on);

    public void ToggleImmunity(bool on) => healthBar.Color = on ? ImmuneTint : Color.White;

    public void SetSprite(Sprite health, Sprite background, Sprite additional) =>
        (healthBar.Sprite, backgroundBar.Sprite, additionalBar.Sprite) = (health, background, additional);

    /// <summary>Takes the three sprites of one family, such as "health-bar-red": the bar, its "-bg" and its "-additional".</summary>
    public void SetSprite(string family) =>
        SetSprite(SpriteDatabase.GetSprite(family), SpriteDatabase.GetSprite(family + "-bg"), SpriteDatabase.GetSprite(family + "-additional"));

    /// <summary>
    /// A fresh key for each pickup gives two equal buffs a line each.
    /// </summary>
    public void SetPowerUpText(BuffInfo info) => buffs.Set(++buffCounter, info);

    protected override void WhenDestroyed()
    {
        CancelFlash();
        buffs.DestroyAll();
    }

    // Whoever is alive keeps a bar that can be seen.
    private static float Visible(float share) => share > EmptyBelow ? MathF.Max(share, ShortestBar) : 0;

    private static void SetBar(RectTransform bar, ref Vector2 maxAnchor, float share)
    {
        maxAnchor = maxAnchor with { X = share };
        bar.AnchorMax = maxAnchor;
    }

    private void DrawBars()
    {
        float total = currentShield + currentHealth;
        // The scale grows past the maximum when health and shield exceed it. With a maximum of
        // 400, health 300 and shield 200, the shield bar ends at 1 and the health bar at 0.6; with
        // shield 50 they end at 0.875 and 0.75.
        float scale = MathF.Max(maxHealth, total);
        SetBar(shieldRect, ref shieldMaxAnchor, Visible(total / scale));
        SetBar(healthRect, ref healthMaxAnchor, Visible(currentHealth / scale));
    }

    private void Flash(Color color)
    {
        CancelFlash();
        Transform.LocalScale = new Vector3(FlashScale);
        scaleTween = Tween.Scale(Transform, new Vector3(FlashScale), Vector3.One, FlashSeconds).SetEase(TweenEaseType.InOutSine);
        flashImage.Color = color;
        flashImageTween = Tween.Alpha(flashImage, color.A, 0, FlashSeconds);
        flashText.Color = color;
        flashTextTween = Tween.Color(flashText, color, ClearWhite, FlashSeconds);
    }

    // A new flash takes the place of the last one whole, so that two fades never write the same picture.
    private void CancelFlash()
    {
        scaleTween.Cancel();
        flashImageTween.Cancel();
        flashTextTween.Cancel();
    }

    private void OnBuffTextSelected(int key, BuffTextElement line)
    {
        // A line is done only during the click it gives itself after fading, so a selection at any
        // other time leaves it in place.
        if (line.IsDone)
        {
            buffs.Remove(key);
        }
    }
}
