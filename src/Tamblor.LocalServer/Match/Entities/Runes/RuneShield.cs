namespace Tamblor.LocalServer.Match;

/// <summary>The shield with which a rune starts its player: it takes hits until it is spent, and every client sees what is left.</summary>
public sealed class RuneShield(Player owner, float strength) : IDamageAbsorber
{
    private float left = strength;

    public float Absorb(float amount, Player? attacker, Vector3 origin)
    {
        float taken = Math.Min(amount, left);
        left -= taken;
        if (left <= 0f)
        {
            owner.Absorbers.Remove(this);
            owner.Match.Outbox.RuneEvent(owner, RuneGameEvents.ShieldBreak, null);
        }
        else
        {
            owner.Match.Outbox.RuneEvent(owner, RuneGameEvents.ShieldHit, left);
        }

        return amount - taken;
    }
}
