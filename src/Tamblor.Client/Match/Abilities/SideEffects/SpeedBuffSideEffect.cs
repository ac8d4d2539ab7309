/*
 * Adds speed and a looping sound to a player and asks for its own removal after a set time; Undo
 * reverses both, and the buff bar is told of each change only for the local player.
 */
namespace Tamblor.Client.Match;

/// <summary>A burst of speed that takes itself off the player after <paramref name="duration"/> seconds.</summary>
public sealed class SpeedBuffSideEffect(CommonPlayerEntity player, float speedBonus, float duration) : ISideEffect
{
    private float appliedBonus;
    private DynamicAction? removal;
    private ISoundEffect? sound;

    public void Apply()
    {
        appliedBonus = player.AddSpeedDelta(speedBonus);
        removal = DynamicAction.Do(() => player.Remove(this), duration);
        sound = Audio.PlayUnmanaged("blimpy-speed");
        sound?.SetLoop(true);
        Report(BuffInfo.Ability(BuffType.PinjaSpeed, (int)Rarity.Epic, duration, timerIcon: false));
    }

    public void Undo()
    {
        // After an early Undo the timer must not remove the effect again.
        removal?.Invalidate();
        sound?.Dispose();
        player.RemoveSpeedDelta(appliedBonus);
        Report(BuffInfo.Expired(BuffType.PinjaSpeed));
    }

    private void Report(BuffInfo buff)
    {
        if (player.IsControlledByLocalPlayer())
        {
            GameEvents.OnLocalAbilityBuffActivate.Invoke(buff);
        }
    }
}
