namespace Tamblor.Client.Match;

/// <summary>An earlier client of Blimpy's portal, kept beside the one in play. Nothing builds it, and it shows nothing.</summary>
public sealed class oldClientRainbowZenAbility(IPlayerEntity player) : RainbowZenAbility(player)
{
    protected override void OnGameInitialized()
    {
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload) => null;

    protected override void OnDeactivated()
    {
    }
}
