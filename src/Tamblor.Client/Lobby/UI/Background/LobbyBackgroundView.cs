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
            view.SetBackgroundScreen(backdrop.SceneObject);
            var placed = backdrop.Transform;
            placed.SetParent(view.parent, keepWorldPlacement: true);
            placed.SiblingIndex = 0;
            placed.LocalScale = Vector3.One;
            (placed as RectTransform)?.AnchoredPosition = Vector2.Zero;
            OpenView();
        });
    }
}

/// <summary>The canvas beneath all others.</summary>
public sealed class LobbyBackgroundView : View
{
    public required Transform parent;

    /// <summary>The backdrop, once it is made.</summary>
    public SceneObject? backgroundScreen;

    public void SetBackgroundScreen(SceneObject backdrop) => backgroundScreen = backdrop;
}
