/*
 * Repeats a crackle and a random twitch every 0.2 seconds for as long as the stun is applied, with
 * one spark effect following the player. Apply starts the repeating action and the sparks, and
 * PlayEffect does each beat. The holder ends it through Undo.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A player of an online match twitches and crackles.</summary>
public sealed class ElectricStunSideEffect(CommonPlayerEntity player, IVfxSpawnHandle handle, float effectDuration) : ISideEffect
{
    private readonly int electricStunAnim = Animator.StringToHash("ElectricStunAnim");
    private const int Twitches = 3;
    /// <summary>
    /// Equals the upper bound given to the random draw, and is sent to the animator to end the
    /// twitching.
    /// </summary>
    private const int NoTwitch = Twitches;
    private const float TwitchInterval = 0.2f;

    private DynamicAction? soundAction;
    private ISoundEffect? soundEffect;
    private VfxObject vfxEffect;
    private int lastRandomNumber;

    public void Apply()
    {
        soundAction = DynamicAction.DoEvery(PlayEffect, TwitchInterval);
        vfxEffect = VfxObject.Spawn(handle, "high-voltage-player-effect", player.character.hipsRoot.Position, effectDuration)
            .FollowPosition(player.Transform);
    }

    public void Undo()
    {
        // The repeating action stops first, so no new sound starts after the current one is
        // stopped.
        soundAction?.Stop();
        soundEffect?.Stop();
        player.character.animator.SetInteger(electricStunAnim, NoTwitch);
        vfxEffect.Return(handle);
    }

    private void PlayEffect()
    {
        Log.Debug("Playing sound");
        soundEffect = Audio.Play3D("highvoltage-enemyeffect", player.NextPosition);
        soundEffect?.Pitch = GameRandom.Range(0.4f, 1.5f);
        var twitch = GameRandom.Range(0, Twitches);
        // A repeated number is drawn once more, which makes the same twitch twice in a row rarer
        // but not impossible.
        lastRandomNumber = twitch == lastRandomNumber ? GameRandom.Range(0, Twitches) : twitch;
        player.character.animator.SetInteger(electricStunAnim, lastRandomNumber);
    }
}
