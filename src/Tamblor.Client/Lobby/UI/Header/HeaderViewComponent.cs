/*
 * Passes a menu's wishes, star points included, to the header; with no menu the title is empty and
 * every currency is allowed.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The offline lobby's header.</summary>
public sealed class HeaderViewComponent : LobbyHeaderViewComponent<HeaderView>
{
    protected override void Set(View? menu) => view.Set(
        menu?.Name ?? "", menu is { ShowBackButton: true }, menu is { ShowHomeButton: true }, menu is { ShowChatButtons: true },
        menu?.ShowCurrency ?? true, menu?.ShowCoins ?? true, menu?.ShowGems ?? true, menu?.ShowDadevOzoru ?? true);
}
