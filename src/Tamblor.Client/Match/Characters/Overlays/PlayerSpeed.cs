namespace Tamblor.Client.Match;

/// <summary>The streaks behind a player who has a speed powerup.</summary>
public sealed class PlayerSpeed : Behaviour
{
    // Inputs of a body glow for the middle tier, which stays off: the streaks alone show the speed.
    private const string TintProperty = "_Tint";
    private const string EmissionMultiplierProperty = "_EmissionMultiplier";

    public required SceneObject[] SpeedTiers;

    public Material? SpeedMaterial;
    public Color SpeedShaderEmissionColor;
    public Material? defaultBodyMaterial;
    public Material? defaultEarMaterial;
    public Color tint;
    public float emissionMultiplier;

    private byte power;

    public byte Power => power;

    public void SetPower(int power)
    {
        if (power == this.power)
        {
            return;
        }

        this.power = (byte)power;
        SpeedTiers.ShowTier(power);
    }

    public void DisableEffect() => SetPower(0);

    public void ActivateSpeedTier2ShaderEffect()
    {
    }

    public void DeactivateSpeedShaderEffects()
    {
    }

    protected override void WhenCreated() => SpeedTiers.ShowTier(0);
}
