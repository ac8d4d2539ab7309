/*
 * Hides itself on creation and waits for OnShowTeamMatchResult, which fills both texts before the
 * banner is activated, so it never appears with old wording.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A banner that announces how a team match ended.</summary>
public sealed class TeamMatchResultUI : Behaviour
{
    public required SmartText headerText;
    public required SmartText descriptionText;

    protected override void WhenCreated()
    {
        SceneObject.SetActive(false);
        GameEvents.OnShowTeamMatchResult.AddListener(Show);
    }

    private void Show(string header, string? description)
    {
        (headerText.LocalizedText, descriptionText.LocalizedText) = (header, description ?? "");
        SceneObject.SetActive(true);
    }
}
