/*
 * Adds shared ears, noses, markings, tails and clothes to a Figure by putting pieces into its part
 * builders. The builder chosen decides which body part and bone a piece belongs to once Figure
 * assembles them. Places are taken from the Figure's Skull, Trunk, Girth and Brawn, or from a
 * muzzle passed in, so a feature follows the animal's size. Pieces for Ear, Arm and Leg are given
 * for the right side alone because Figure mirrors those builders, while paired pieces on the head,
 * snout and torso call Mirrored here. Neckerchief, Scarf and Pendant build on Collar, and
 * Dungarees on Shorts.
 */
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>The ears, noses, tails and trinkets that several animals have in common.</summary>
internal static class Features
{
    extension(Figure a)
    {
        public void RoundEars(uint outer, uint inner, float radius, float x = 0.3f, float y = 0.28f) => a.Ear.Group(m =>
        {
            // Bigger ears are also thicker: a radius of 0.12 gives a depth of 0.04 + 0.0216 =
            // 0.0616.
            var ear = new Ovoid(Vector3.Zero, V(radius, radius, 0.04f + (radius * 0.18f)));
            m.Ellipsoid(ear).Painted(outer);
            m.Oval(ear.Spot(0, 0), 40, 40, inner);
        }).Rotated(-8, 12, 0).At(x, y, -0.02f);

        /// <summary>Ears like leaves, leaning out from upright by <paramref name="tilt"/> degrees.</summary>
        public void LongEars(uint outer, uint inner, float width, float length, float tilt, float x = 0.2f, float y = 0.26f) =>
            a.Ear.Group(m =>
        {
            // The middle lies at 0.42 of the length and the radius is half of it, so the ear runs
            // from -0.08 to 0.92 of its length. The part below zero sinks the root into the head
            // and leaves no gap.
            var ear = new Ovoid(V(0, length * 0.42f, 0), V(width, length / 2, width * 0.55f));
            m.Ellipsoid(ear).Painted(outer);
            m.Oval(ear.Spot(0, 3), 33, 46, inner);
        }).Rotated(-6, 8, -tilt).At(x, y, -0.02f);

        public void PointedEars(uint outer, uint inner, float width, float length, float tilt = 22, uint? tip = null) => a.Ear.Group(m =>
        {
            m.Limb(Vector3.Zero, V(0, length, 0), width, 0.03f).Scaled(1, 1, 0.55f).Painted(outer);
            // The inner ear is pushed forward by 0.44 of the width so that it breaks through the
            // outer one. For a width of 0.1 the outer ear reaches 0.055 forward at its root and
            // the inner one about 0.044 + 0.024 = 0.068.
            m.Limb(V(0, 0.03f, 0), V(0, length * 0.72f, 0), width * 0.6f, 0.015f).Scaled(1, 1, 0.4f).Rotated(-8, 0, 0)
                .At(0, 0, width * 0.44f).Painted(inner).NoOutline();
            if (tip is { } color)
            {
                // The tip must be a little fatter than the ear it wraps. At 0.8 of the length an
                // ear of width 0.1 has narrowed to 0.044, and the tip starts there at 0.054.
                m.Limb(V(0, length * 0.8f, 0), V(0, length, 0), 0.037f + (width * 0.17f), 0.035f).Scaled(1, 1, 0.6f).Painted(color)
                    .NoOutline();
            }
        }).Rotated(0, 8, -tilt).At(0.24f, 0.25f, -0.01f);

        public void Nose(Ovoid muzzle, uint color = Ink, float size = 1, float pitch = 34) =>
            a.Snout.Ellipsoid(0.058f * size, 0.04f * size, 0.04f * size).At(muzzle.Point(0, pitch)).Painted(color).Glossy().Outlined(0.3f);

        public void Nostrils(Ovoid muzzle, uint color, float yaw = 20, float pitch = 26) =>
            a.Snout.Oval(muzzle.Spot(yaw, pitch), 6.5f, 10, color).Mirrored();

        public void BuckTeeth(Ovoid muzzle) =>
            a.Snout.Box(0.04f, 0.065f, 0.02f, 0.01f).At(muzzle.Point(8, -30, 1.1f)).Painted(White).Outlined(0.4f).Glowing(0.5f).Mirrored();

        public void Blush(uint color = Pink) => a.Head.Oval(a.Skull.Spot(46, -20, layer: 2), 10, 7.5f, color).Mirrored();

        /// <summary>Pale fur over the cheeks and chin.</summary>
        public void Bib(uint color) => a.Head.Oval(a.Skull.Spot(30, -36, roll: 16), 46, 29, color).Mirrored();

        public void CheekTufts(uint color, float length = 0.17f)
        {
            a.Head.Spike(V(0.33f, -0.1f, 0.06f), V(0.37f + length, -0.09f, 0.04f), 0.095f, color).Mirrored();
            a.Head.Spike(V(0.29f, -0.18f, 0.06f), V(0.31f + length, -0.24f, 0.05f), 0.08f, color).Mirrored();
        }

        public void Whiskers(uint color = Ink)
        {
            // Two whiskers a side, rolled 8 degrees in opposite directions so that they fan out.
            foreach (var (pitch, roll) in (ReadOnlySpan<(float, float)>)[(-17, 8), (-25, -8)])
            {
                a.Head.Stripe(a.Skull.Spot(48, pitch, layer: 3, roll), 28, 2.4f, color).Mirrored();
            }
        }

        public void Forelock(uint color, float height = 0.15f)
        {
            var root = a.Skull.Point(0, 72, 0.92f);
            // The middle lock is the tallest. The default height of 0.15 makes it rise 0.18 and
            // the pair beside it 0.12.
            a.Hair.Spike(root, root + V(0.02f, height + 0.03f, 0.07f), 0.07f, color);
            a.Hair.Spike(root + V(0.05f, 0, 0), root + V(0.14f, height - 0.03f, 0.03f), 0.06f, color).Mirrored();
        }

        /// <summary>Three stripes down the forehead, and more round the cheeks and the back.</summary>
        public void Stripes(uint color, float width)
        {
            a.Head.Stripe(a.Skull.Spot(0, 58, roll: 90), 62, width, color);
            a.Head.Stripe(a.Skull.Spot(28, 60, roll: 108), 40, width, color).Mirrored();
            // Each pitch places three rings of stripes: -2 gives cheeks at -2, the back of the
            // head at -4 and the torso at -26.8, while 16 gives 16, 32 and -1.6. The stripe at yaw
            // 180 already crosses the middle, so it has no mirrored copy.
            foreach (var pitch in (ReadOnlySpan<float>)[-2, 16])
            {
                a.Head.Stripe(a.Skull.Spot(76, pitch, layer: 2), 50, width, color).Mirrored();
                a.Head.Stripe(a.Skull.Spot(180, 2 * pitch), 90, width * 1.2f, color);
                a.Torso.Stripe(a.Trunk.Spot(80, (pitch * 1.4f) - 24), 70, width * 1.4f, color).Mirrored();
            }
        }

        // The offset grows with Girth because a wider trunk is also deeper and would otherwise
        // swallow the ball.
        public void PuffTail(uint color, float radius = 0.09f) => a.Tail.Ball(V(0, 0, -0.06f * a.Girth), radius, color);

        /// <summary>A slim tail that curves up beside the body, where it shows from the front. Returns its end.</summary>
        public Vector3 LongTail(uint color, float radius, float endRadius)
        {
            // Measured from the rump with x still flipped. Figure turns x round and adds the
            // rump's place, so the end comes to rest at (0.46, 0.58, -0.4) on the rig.
            var end = V(-0.46f, 0.3f, -0.2f);
            a.Tail.Tube([Vector3.Zero, V(-0.14f, -0.06f, -0.17f), V(-0.38f, 0.04f, -0.22f), end], radius, endRadius).Painted(color);
            return end;
        }

        public void BushyTail(uint color, uint tip, float radius)
        {
            var widest = V(-0.3f, 0.1f, -0.24f);
            a.Tail.Limb(V(0, -0.02f, -0.02f), widest, 0.06f, radius).Painted(color);
            // The tip starts slightly beyond the widest point and at 0.88 of its radius, so it
            // seems to grow out of the fur.
            a.Tail.Spike(widest + V(-0.045f, 0.04f, -0.015f), widest + V(-0.24f, 0.27f, -0.06f), radius * 0.88f, tip);
        }

        // At this height the trunk is about 0.196 wide and 0.173 deep from its middle when Girth
        // is 1. A round ring of 0.185 runs between the two, and its thickness makes up the
        // difference.
        public void Collar(uint color, float thickness = 0.055f) =>
            a.Torso.Torus(0.185f * a.Girth, thickness).Rotated(8, 0, 0).At(0, 0.615f, 0.005f).Painted(color);

        public void Neckerchief(uint color)
        {
            a.Collar(color);
            // A flat triangle with its point down, tilted to lie on the chest. Its distance
            // forward follows Girth, as the front of the trunk does.
            a.Torso.Extrude([V(-0.14f, 0), V(0.14f, 0), V(0, -0.17f)], 0.045f).Rotated(-14, 0, 0).At(0, 0.6f, 0.215f * a.Girth)
                .Painted(color).Outlined(0.7f);
        }

        public void Scarf(uint color)
        {
            a.Collar(color, 0.066f);
            a.Torso.Box(0.1f, 0.22f, 0.045f, 0.02f).Rotated(-14, 20, 12).At(0.11f, 0.49f, 0.22f * a.Girth).Painted(color).Outlined(0.7f);
        }

        public void BowTie(uint color) => a.Torso.Group(m => Bow(m, color)).At(0, 0.575f, 0.225f * a.Girth);

        // Belongs to Hair and not to Head, so it is shown or left out together with the hair.
        public void HairBow(uint color) =>
            a.Hair.Group(m => Bow(m, color)).Scaled(1.15f).Rotated(-30, 20, -22).At(a.Skull.Point(28, 52, 1.08f));

        public void Pendant(uint strap, uint jewel)
        {
            a.Collar(strap, 0.036f);
            a.Torso.Ball(V(0, 0.545f, 0.225f * a.Girth), 0.056f, jewel).Glossy().Outlined(0.6f);
        }

        public void Shorts(uint color, uint belt)
        {
            // Cloth stands 0.016 off the trunk all round, so the coat does not poke through.
            var radii = a.Trunk.Radii + new Vector3(0.016f);
            // An upside-down dome, stretched from its radius of 0.27 to the trunk's width and
            // depth. It hangs 0.9 * 0.27 = 0.243 below 0.36, to about 0.117, which is under the
            // trunk's lowest point at 0.14.
            a.Torso.Dome(0.27f).Scaled(radii.X / 0.27f, 0.9f, radii.Z / 0.27f).Rotated(180, 0, 0).At(0, 0.36f, 0).Painted(color);
            a.Torso.Torus(radii.X - 0.012f, 0.028f).Scaled(1, 1.2f, radii.Z / radii.X).At(0, 0.36f, 0).Painted(belt).Outlined(0.5f);
            // The trouser leg goes on Leg, so it swings with the leg bone and gets its left copy
            // from Figure.
            a.Leg.Cylinder(0.112f, 0.11f).At(0.13f, 0.2f, 0).Painted(color);
        }

        public void Dungarees(uint color)
        {
            a.Shorts(color, color);
            a.Torso.Patch(
                a.Trunk.Spot(0, 0, layer: 3), [V(-28, -16), V(0, -16), V(28, -16), V(26, 0), V(24, 18), V(0, 18), V(-24, 18), V(-26, 0)])
                .Painted(color);
            // The strap starts at a pitch of about 12 and climbs over the shoulder, so its lower
            // end overlaps the top of the bib.
            a.Torso.Stroke(a.Trunk.Spot(24, 30, layer: 3), [V(-3, -18), V(0, 0), V(4, 30)], 11).Painted(color).Mirrored();
            // Layer 5 keeps the buttons above the bib and straps, which share layer 3.
            a.Torso.Oval(a.Trunk.Spot(18, 11, layer: 5), 5, 4.5f, Gold).Mirrored();
        }

        // The turn of 42 degrees lines the ring up with the arm, which goes 0.18 out and 0.2 down.
        // Thicker arms have bigger hands, so the cuff moves up: 0.6 of the way to the hand with a
        // Brawn of 1, 0.53 with 1.5.
        public void Cuffs(uint color) => a.Arm.Torus(0.07f * a.Brawn, 0.032f).Rotated(0, 0, 42)
            .At(Vector3.Lerp(Skeleton.Shoulder, Skeleton.Hand, 0.74f - (0.14f * a.Brawn))).Painted(color).Outlined(0.6f);
    }

    private static void Bow(MeshBuilder m, uint color)
    {
        // A loop is a limb that widens from 0.02 at the knot to 0.06 at its end, flattened and
        // then mirrored. The ball after it hides the join.
        m.Limb(Vector3.Zero, V(0.085f, 0, 0), 0.02f, 0.06f).Scaled(1, 1, 0.55f).Painted(color).Outlined(0.7f).Mirrored();
        m.Ball(V(0, 0, 0.015f), 0.036f, color).Outlined(0.6f);
    }
}
