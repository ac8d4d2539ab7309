namespace Tamblor.Client.Match;

/// <summary>How many wobbets the user carries, or, for a spectator, the player being watched.</summary>
public sealed class WobbetGrabCounterUI : CommonGameUI
{
    public required Label counterText;

    public void OnLocalWobbetUpdate(int count) => counterText.SetNumber(count);

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        var shown = LocalPlayer.IsPlayer ? LocalPlayer.ControlledAs<WobbetGrabPlayerEntity>() : LocalPlayer.ObservedAs<WobbetGrabPlayerEntity>();
        shown?.onWobbetUpdate.Subscribe(OnLocalWobbetUpdate);
    }
}
