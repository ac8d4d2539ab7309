/*
 * Owns the player's rune shield and hands it both the starting amount and the hit and break events
 * that follow.
 */
namespace Tamblor.Client.Match;

/// <summary>Shows what the server reports of a player's runes.</summary>
public sealed class PlayerRuneController
{
    private readonly ShieldRuneEffect shieldRuneEffect;

    public PlayerRuneController(CommonPlayerEntity playerEntity)
    {
        this.playerEntity = playerEntity;
        // Built before any shield is activated, since its constructor already starts following the
        // player's size.
        shieldRuneEffect = new ShieldRuneEffect(playerEntity);
    }

    public CommonPlayerEntity playerEntity { get; }

    public void ActivateShieldEffect(float amount) => shieldRuneEffect.Activate(amount);

    public void OnRuneEvent(RuneGameEvents runeGameEvent, NetworkDataReader reader)
    {
        switch (runeGameEvent)
        {
            // Of the two events only a hit reads data: one float, which replaces the amount shown.
            case RuneGameEvents.ShieldHit:
                shieldRuneEffect.OnHit(reader);
                break;
            case RuneGameEvents.ShieldBreak:
                shieldRuneEffect.OnBreak();
                break;
            // An event without a case throws instead of being skipped.
            default:
                throw new ArgumentOutOfRangeException(nameof(runeGameEvent), runeGameEvent, null);
        }
    }
}
