namespace Tamblor.Client.UI;

/// <summary>Stands in the lobby for the custom game that the player has joined, and leads back to it.</summary>
public sealed class CustomGameLobbyButton : AnimatedSmartButton
{
    private const string OpenCustomGame = "customgameview-open";

    public required SmartText gameModeText;
    public required SmartText mapNameText;
    public required Label statusText;
    public required Image gameModeIcon;

    public void Display(CustomGameData data)
    {
        statusText.Text = $"{data.userGroups.Values.Count(user => user.groupId >= 0)}/{data.teamSize * data.teamCount}";
        gameModeIcon.Sprite = GameModeDatabase.Get(data.map.gm).icon;
        gameModeText.LocalizedText = data.map.gm.LocalizedName();
        MapListElement.ShowName(mapNameText, data.map.n, data.map.mt);
    }

    protected override void OnPressed()
    {
        base.OnPressed();
        GlobalEvents.Fire(OpenCustomGame);
    }
}
