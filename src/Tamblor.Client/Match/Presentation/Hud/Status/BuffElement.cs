namespace Tamblor.Client.Match;

/// <summary>One buff: its icon, a ring that runs out, and its stacks and level.</summary>
public sealed class BuffElement : UIElement, IDataDisplay<BuffInfo>
{
    public const string TemplateKey = "buffelement";

    public required Image buffIcon;
    public required Image fill;
    public required Image glow;
    public required Label cooldown;
    public required Label stackCount;
    public required Label levelCount;

    /// <summary>A clock beside the seconds, which the match's buffs keep hidden.</summary>
    public Image? timerIcon;

    /// <summary>The seconds are written at most this often.</summary>
    private const float TextInterval = 0.1f;

    private BuffInfo buff;
    private float endTime;
    private float lastUpdate;
    private int shownSeconds;

    public void Display(BuffInfo data)
    {
        (buff, endTime, lastUpdate, shownSeconds) = (data, Time.Now + data.RemainingTime, float.NegativeInfinity, -1);
        var rarity = (Rarity)data.Rarity;
        buffIcon.Sprite = AbilityIconDatabase.GetBuffIcon((ushort)data.Type, rarity == Rarity.Legendary);
        glow.Color = rarity.GetColor();
        cooldown.Show(data.ShowDuration);
        stackCount.Show(data.StackCount > 0);
        stackCount.Text = $"x{data.StackCount}";
        levelCount.Show(data.Level > 0);
        levelCount.Text = $"Lvl. {data.Level}";
        timerIcon?.Show(false);
        fill.FillAmount = 0;
        EachFrame();
    }

    protected override void EachFrame()
    {
        if (!buff.ShowDuration)
        {
            return;
        }

        float remaining = MathF.Max(endTime - Time.Now, 0);
        fill.FillAmount = remaining > 0 ? remaining / buff.RemainingTime : 0;
        // The same figure again would only make a new string of it.
        if (Time.Now >= lastUpdate)
        {
            lastUpdate = Time.Now + TextInterval;
            if (shownSeconds != (shownSeconds = (int)MathF.Ceiling(remaining)))
            {
                cooldown.Text = FormattableString.Invariant($"{shownSeconds}s");
            }
        }
    }
}
