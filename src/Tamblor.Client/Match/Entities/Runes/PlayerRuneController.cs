namespace Tamblor.Client.Match;

/// <summary>Shows what the server reports of a player's runes.</summary>
public sealed class PlayerRuneController(CommonPlayerEntity playerEntity)
{
    private readonly ShieldRuneEffect shieldRuneEffect = new(playerEntity);

    public void ActivateShieldEffect(float amount) => shieldRuneEffect.Activate(amount);

    public void OnRuneEvent(RuneGameEvents runeGameEvent, NetworkDataReader reader)
    {
        switch (runeGameEvent)
        {
            case RuneGameEvents.ShieldHit:
                shieldRuneEffect.OnHit(reader);
                break;
            case RuneGameEvents.ShieldBreak:
                shieldRuneEffect.OnBreak();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(runeGameEvent), runeGameEvent, null);
        }
    }
}
