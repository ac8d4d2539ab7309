/*
 * Tags tutorial messages and adds the subject's runtime type, derived classes included.
 */
namespace Tamblor.Client.Tutorial;

internal static class TutorialLog
{
    public static void Write(string happening, object subject) => GameLog.Warning($"[Tutorial] {happening} ({subject.GetType().Name})");
}
