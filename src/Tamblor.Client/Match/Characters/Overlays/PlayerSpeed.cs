namespace Tamblor.Client.Match;

/// <summary>The streaks behind a player who has a speed powerup.</summary>
public sealed class PlayerSpeed : Behaviour
{
    public required SceneObject[] SpeedTiers;

    public byte Power { get; private set; }

    public void SetPower(int power)
    {
        Power = (byte)power;
        SpeedTiers.ShowTier(power);
    }

    public void DisableEffect() => SetPower(0);

    protected override void WhenCreated() => DisableEffect();
}
