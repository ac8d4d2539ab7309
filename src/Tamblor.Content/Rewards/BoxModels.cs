/*
 * Builds the reward boxes as single pictures that are animated by code. All makes one view per
 * entry of Kinds under a shared holder, while Box makes a single view for any id, key and sprite.
 * Each box has its own animator and BoxAnimation, which turns elapsed time into position, scale,
 * tilt and alpha, and which the idle and open triggers restart.
 */
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;

namespace Tamblor.Content.Rewards;

/// <summary>The boxes of the reward screens: a drawing each, which hops while it waits and bursts when it is opened.</summary>
public static class BoxModels
{
    /// <summary>Box ids, their drop-pool keys and their drawings.</summary>
    public static readonly (ushort Id, string Key, string Sprite)[] Kinds =
    [
        (ChestItem.ZEPHOR_CHEST, "box", "box"),
        (ChestItem.BIG_CHEST, "box-big", "box-big"),
        (ChestItem.MEGA_CHEST, "box-mega", "box-mega"),
        (ChestItem.RARE_CHEST, "box-rare", "box-rare"),
        (ChestItem.EPIC_CHEST, "box-epic", "box-epic"),
        (ChestItem.LEGENDARY_CHEST, "box-legendary", "box-legendary"),
        (ChestItem.MYTHIC_CHEST, "box-mythic", "box-mythic"),
    ];

    /// <summary>The prize box of the rewarded spin, which no pool names.</summary>
    public const string SpinBox = "box-ultra";

    public static List<ChestTypeView> All(float size, out SceneObject holder)
    {
        // The list is made at once because it is read twice; a lazy query would build a second set
        // of boxes, and the returned views would not be those in the holder.
        var views = Kinds.Select(kind => Box(kind.Id, kind.Key, kind.Sprite, size)).ToList();
        holder = Kit.Box(size, size).Named("boxes").WithChildren(views.Select(view => view.SceneObject));
        return views;
    }

    public static ChestTypeView Box(ushort id, string key, string sprite, float size)
    {
        var picture = Kit.Picture(out var image, sprite).Sized(size, size).Pin(Align.Center);
        var animator = new Animator { Controller = new BoxAnimation(picture.Rect(), image) };
        var root = Kit.Box(size, size).Named("box-" + id).Pin(Align.Center).WithChildren(picture).With(animator);
        var view = new ChestTypeView { id = id, chestId = key, animator = animator };
        // Boxes start hidden, so whoever takes the view has to activate the one it wants.
        root.With(view).Inactive();
        return view;
    }

    /// <summary>
    /// Hops every couple of seconds with a squash on landing; on "Open" it shakes, swells and is gone in the flash that the screen
    /// plays over it.
    /// </summary>
    private sealed class BoxAnimation(RectTransform body, Image image) : IAnimatorController
    {
        private const float HopPeriod = 2.417f;
        private const float HopSeconds = 0.55f;
        private const float HopHeight = 60;
        private const float OpenSeconds = 0.5f;

        private float time;
        private bool opening;

        /// <summary>
        /// Triggers are consumed before time advances, and the open trigger is read last, so it
        /// wins if both are set. After opening, the pose stays at its end until the idle trigger
        /// sets opening back to false.
        /// </summary>
        public void Pose(Animator animator, float deltaTime)
        {
            if (animator.ConsumeTrigger(ChestRewardScreen.IdleTrigger))
            {
                (time, opening) = (0, false);
            }

            if (animator.ConsumeTrigger(ChestRewardScreen.OpenTrigger))
            {
                (time, opening) = (0, true);
            }

            time += deltaTime;
            if (opening)
            {
                Open(Math.Min(time / OpenSeconds, 1));
            }
            else
            {
                Hop(time % HopPeriod);
            }
        }

        private void Hop(float t)
        {
            // Opening ends at alpha 0, so a box that returns to idling must be made visible again.
            image.Alpha = 1;
            var rise = t < HopSeconds ? MathF.Sin(t / HopSeconds * MathF.PI) : 0;
            // The squash fills the quarter second after the hop, from 0.55 to 0.8, and peaks at
            // 0.675 with the box 1.12 wide and 0.86 high.
            var landing = t is >= HopSeconds and < HopSeconds + 0.25f ? MathF.Sin((t - HopSeconds) / 0.25f * MathF.PI) : 0;
            body.AnchoredPosition = new Vector2(0, rise * HopHeight);
            body.LocalScale = new Vector3(1 + 0.12f * landing - 0.05f * rise, 1 - 0.14f * landing + 0.06f * rise, 1);
            // Over one period the angle reaches 2.417 * 2.6, about a full turn of the sine, so the
            // sway wraps without a jump. Changing HopPeriod means changing 2.6 too. The factor 1 -
            // rise sets the box upright at the top of its hop.
            body.LocalEulerAngles = new Vector3(0, 0, 4 * MathF.Sin(t * 2.6f) * (1 - rise));
        }

        private void Open(float t)
        {
            // Here t is the fraction of the opening, not seconds. The shake fades from 12 units to
            // 0 at the halfway mark.
            var shake = t < 0.5f ? MathF.Sin(t * 60) * 12 * (1 - 2 * t) : 0;
            // Both halves meet at 0.95 when t is 0.5, then the box grows to 1.4 at the end; the
            // width factor below likewise meets at 1.1.
            var swell = t < 0.5f ? 1 - 0.1f * t : 0.95f + 0.9f * (t - 0.5f);
            body.AnchoredPosition = new Vector2(shake, 0);
            body.LocalEulerAngles = new Vector3(0, 0, shake / 3);
            body.LocalScale = new Vector3(swell * (t < 0.5f ? 1 + 0.2f * t : 1.1f), swell, 1);
            image.Alpha = t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.4f;
        }
    }
}
