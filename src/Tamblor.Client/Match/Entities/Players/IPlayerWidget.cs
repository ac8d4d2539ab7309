namespace Tamblor.Client.Match;

/// <summary>The widget that floats over a player, as the player and its effects see it.</summary>
public interface IPlayerWidget
{
    /// <summary>The part that is scaled to hide the widget with its player.</summary>
    Transform Holder { get; }

    void Init(GameEntity entity, Camera camera, IVfxSpawnHandle vfxHandle);

    void OnHealed(ushort amount);

    void UpdateMaxHealth(float max, float health);

    void UpdateShield(float shield);

    void UpdateRefillableHealth(ushort amount);

    void ToggleRefillableHealth(bool on);

    void ToggleMegaBomb(bool on);

    void OnEmoji(ushort emojiId);
}
