/*
 * Shows a profile's statistics in a fixed array of elements that is reused from one profile to the
 * next, so Display hides them all before it fills the ones it needs.
 */
namespace Tamblor.Client.Collection;

/// <summary>The statistics of a profile, one element each, as many as there are elements.</summary>
public sealed class ProfileViewStatPage : CanvasBehaviour
{
    public required ProfileViewStatElement[] statsElements;
    public required ScrollView scrollRect;

    public void Refresh() => Array.ForEach(statsElements, element => element.Refresh());

    public void Display(UserProfileDAO profile)
    {
        Array.ForEach(statsElements, element => element.SceneObject.SetActive(false));
        // Zip stops at the shorter side: of five statistics, three elements show the first three;
        // with two statistics the third element stays hidden.
        foreach (var ((key, value), element) in (profile.Stats ?? new Dictionary<string, int>()).Zip(statsElements))
        {
            element.Display(key, value);
            element.SceneObject.SetActive(true);
        }
    }

    protected override void WhenEnabled() => scrollRect.VerticalNormalizedPosition = 1;
}
