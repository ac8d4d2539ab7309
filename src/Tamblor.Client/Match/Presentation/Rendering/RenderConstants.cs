/*
 * Holds fixed pairs of camera position and rotation, grouped by the screen that shows the picture.
 * The two vectors of a pair are tuned together: moving the camera without adjusting its turn
 * shifts the model within the frame. Every position has a positive z, from 3.5 to 8.5, and every
 * rotation a negative x.
 */
namespace Tamblor.Client.Match;

/// <summary>Where the camera stands, and by how many degrees it then turns, for each kind of picture.</summary>
public static class RenderConstants
{
    public static readonly Vector3 ProfilePosition = new(0, 0.5f, 7);
    public static readonly Vector3 ProfileRotation = new(-7.5f, 0, 0);

    public static class Cosmetic
    {
        public static readonly Vector3 WeaponPosOffset = new(0.05f, 0, 3.5f);
        /// <summary>
        /// The only rotation here with a z part: the picture is tilted by 45 degrees.
        /// </summary>
        public static readonly Vector3 WeaponRotOffset = new(-4, 0, -45);
        public static readonly Vector3 BombPosOffset = new(0, 1.25f, 6.5f);
        public static readonly Vector3 BombRotOffset = new(-4, 0, 0);
        public static readonly Vector3 BasePosOffset = new(0, 0, 5);
        public static readonly Vector3 BaseRotOffset = new(-4, 0, 0);
    }

    public static class GameIntro
    {
        public static readonly Vector3 Position = new(0, 1, 8.5f);
        public static readonly Vector3 Rotation = new(-6, 0, 0);
    }

    public static class CustomGame
    {
        public static readonly Vector3 SpectatorPosition = new(0, 1.2f, 6.3f);
        public static readonly Vector3 SpectatorRotation = new(-7.5f, 0, 0);
        public static readonly Vector3 PlayerPosition = new(0, 1, 6);
        public static readonly Vector3 PlayerRotation = new(-8, 0, 0);
    }

    public static class Leaderboards
    {
        public static readonly Vector3 Position = new(0, 1, 8);
        /// <summary>
        /// The only rotation here with a y part, half a degree.
        /// </summary>
        public static readonly Vector3 Rotation = new(-5.5f, 0.5f, 0);
    }
}
