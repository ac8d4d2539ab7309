namespace Tamblor.Client.Tutorial;

internal static class TutorialCamera
{
    /// <summary>Aims the standard view so many cells ahead of the player.</summary>
    public static void LookAhead(float cells) => GameCamera.SetCameraOffset(
        GameCamera.StandardOffset with { positionOffset = GameCamera.StandardPositionOffset + Vector3.UnitZ * cells });
}
