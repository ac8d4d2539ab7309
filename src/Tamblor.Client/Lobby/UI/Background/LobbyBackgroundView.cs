namespace Tamblor.Client.Lobby;

/// <summary>Puts the backdrop behind the lobby, for as long as the lobby is loaded.</summary>
public sealed class LobbyBackgroundViewComponent : ViewComponent<LobbyBackgroundView>
{
    public const string BackdropTemplate = "lobbybackgroundview-varnel";

    protected override void OnCreatedView(LobbyBackgroundView createdView)
    {
        base.OnCreatedView(createdView);
        CreateObject<LobbyBackground>(BackdropTemplate, backdrop =>
        {
            view.SetBackgroundScreen(backdrop.Transform);
            OpenView();
        });
    }
}

/// <summary>The canvas beneath all others.</summary>
public sealed class LobbyBackgroundView : View
{
    public required Transform parent;

    public void SetBackgroundScreen(Transform backdrop)
    {
        backdrop.SetParent(parent);
        backdrop.SiblingIndex = 0;
        backdrop.LocalScale = Vector3.One;
        (backdrop as RectTransform)?.AnchoredPosition = Vector2.Zero;
    }
}
