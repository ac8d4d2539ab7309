using Tamblor.Content.Effects;
using static Tamblor.Content.Effects.Particles;
using static Tamblor.Content.Match.EffectCatalog;
using static Tamblor.Content.Match.PlayerEffects;

namespace Tamblor.Content.Match;

/// <summary>Where a character comes down hard. Each is drawn for the circle that a character of the first star level hits.</summary>
internal static class SlamEffects
{
    private static readonly Color Dust = Color.Hex(0xE8D3B0);
    private static readonly Color Cream = Color.Hex(0xFFF3C4);

    public static void Register()
    {
        var shock = Ring with { Size = 4.4f, Lifetime = 0.4f, Color = Cream };
        var dust = Smoke with
        {
            Shape = EmitterShape.Ring,
            Radius = 1.6f,
            Burst = 16,
            Speed = (0.8f, 1.6f),
            Size = (0.55f, 0.9f),
            Color = Dust,
        };
        var chips = Debris with { Burst = 12, Radius = 0.4f, Speed = (4, 6.5f), Size = (0.18f, 0.3f) };
        var dazzle = Stars with { Burst = 7, Speed = (3.5f, 5), Size = (0.3f, 0.45f) };
        Add("ability-bonk-hit", 0.05f, [shock, Flash with { Size = 2.4f }, dust, chips, dazzle], amount: 1);
    }
}
