/*
 * Merges heals by replacing the last rising number with one for the sum while its window is open.
 */
namespace Tamblor.Client.Match;

/// <summary>Shows heals in quick succession as one growing number.</summary>
internal sealed class HealText(Func<string, Color, PlayerEventText?> spawn)
{
    private const float MergeSeconds = 1;

    private PlayerEventText? lastHealText;
    private float lastHealTime;
    private int lastHealAmount;

    public void Show(int amount, float now)
    {
        // lastHealTime is when the window ends: heals of 20 and 30 half a second apart give "+20",
        // then "+50".
        if (lastHealText.IsAlive() && now < lastHealTime)
        {
            lastHealText.StopText();
            amount += lastHealAmount;
        }

        (lastHealTime, lastHealAmount) = (now + MergeSeconds, amount);
        lastHealText = spawn($"+{amount}", ColorDatabase.TeamSelf);
    }
}
