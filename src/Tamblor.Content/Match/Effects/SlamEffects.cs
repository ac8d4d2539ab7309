using Tamblor.Content.Effects;
using static Tamblor.Content.Effects.Particles;
using static Tamblor.Content.Match.EffectCatalog;
using static Tamblor.Content.Match.PlayerEffects;

namespace Tamblor.Content.Match;

/// <summary>
/// Where a character comes down hard. Each is drawn one unit across, because the ability scales it to the circle that it hits, and the
/// particles grow with it.
/// </summary>
internal static class SlamEffects
{
    private static readonly Color Dust = Color.Hex(0xE8D3B0);
    private static readonly Color Cream = Color.Hex(0xFFF3C4);

    public static void Register()
    {
        var shock = Ring with { Size = 1.15f, Lifetime = 0.35f, Color = Cream };
        var dust = Smoke with
        {
            Shape = EmitterShape.Ring,
            Radius = 0.42f,
            Burst = 14,
            Speed = (0.25f, 0.5f),
            Size = (0.16f, 0.26f),
            Gravity = -0.6f,
            Color = Dust,
        };
        var chips = Debris with { Burst = 10, Radius = 0.12f, Speed = (1.1f, 1.6f), Size = (0.05f, 0.09f), Gravity = 4 };
        var dazzle = Stars with { Burst = 7, Speed = (0.9f, 1.3f), Size = (0.07f, 0.11f) };
        Add("ability-bonk-hit", 0.05f, [shock, Flash with { Size = 0.7f }, dust, chips, dazzle], amount: 1);
    }
}
