namespace Tamblor.Client.Match;

/// <summary>A part of the HUD that is of use only while the user's own player is in the match.</summary>
public sealed class PlayerControlsUI : CommonGameUI
{
    protected override void ActivateUI()
    {
        holder.Show(LocalPlayer.IsPlayer);
        if (LocalPlayer.ControlledEntity is PlayerEntity player)
        {
            base.ActivateUI();
            player.onDeath.Subscribe(_ => holder.Show(false));
            player.onRespawn.AddListener(_ => holder.Show(true));
        }
    }

    protected override void OnStageChanged(CommonLogic.StageData data)
    {
        if (LocalPlayer.ControlledEntity is { IsAlive: false })
        {
            holder.Show(false);
        }
    }
}
