/*
 * Connects the component types of these screens to the methods that build their objects, through
 * AssetCatalog. Register passes the builders as method references and calls none of them, so
 * nothing is built at this point. Screens are registered by type alone, while most repeated
 * elements also give a template key, by which lists ask for their rows.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Content.Collection;

/// <summary>The character screens, the friends menu, the chat, the emoji and rune pickers and the context menus.</summary>
public static class CollectionContent
{
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<VARNELAnimalSelectorView>(RosterScreens.Roster);
        AssetCatalog.RegisterTemplate<VARNELAnimalSelectorElement>(RosterScreens.Entry);
        AssetCatalog.RegisterTemplate<AnimalSelectorView>(RosterScreens.SortableRoster);
        AssetCatalog.RegisterTemplate<AnimalSelectorElement>(RosterScreens.DetailedEntry);
        // The key has to be the constant that the lists use: ExperiencePickerScreen passes the
        // same AnimalElement.Template to its grid. Registering under another key would leave that
        // list without this builder.
        AssetCatalog.RegisterTemplate<AnimalElement>(RosterScreens.PlainEntry, AnimalElement.Template);
        AssetCatalog.RegisterTemplate<ProfileAnimalElement>(RosterScreens.ProfileEntry, ProfileAnimalElement.ProfileTemplate);
        AssetCatalog.RegisterTemplate<VARNELAnimalView>(CharacterScreens.Screen);
        AssetCatalog.RegisterTemplate<AnimalView>(CharacterScreens.DetailedScreen);
        AssetCatalog.RegisterTemplate<AnimalStatPopup>(StatWidgets.Popup);
        AssetCatalog.RegisterTemplate<ExperiencePickerView>(ExperiencePickerScreen.Build);
        AssetCatalog.RegisterTemplate<ContextMenuView>(ContextMenuWidgets.Menu);
        // The key is kept on the view that owns the entries, not on ContextMenuElement itself. The
        // friends rows below follow the same pattern.
        AssetCatalog.RegisterTemplate<ContextMenuElement>(ContextMenuWidgets.Entry, ContextMenuView.ElementTemplate);
        AssetCatalog.RegisterTemplate<FriendsView>(FriendScreens.Screen);
        // FriendScreens.Screen names these four FriendsView keys when it sets up its tabs and
        // three lists, so a key and its builder must change together. For example, RequestTemplate
        // leads to FriendScreens.Request for the second list.
        AssetCatalog.RegisterTemplate<FriendsTabElement>(FriendScreens.Tab, FriendsView.TabTemplate);
        AssetCatalog.RegisterTemplate<FriendElement>(FriendScreens.Friend, FriendsView.FriendTemplate);
        AssetCatalog.RegisterTemplate<FriendRequestElement>(FriendScreens.Request, FriendsView.RequestTemplate);
        AssetCatalog.RegisterTemplate<FriendSuggestionElement>(FriendScreens.Suggestion, FriendsView.SuggestionTemplate);
        AssetCatalog.RegisterTemplate<VARNELProfileView>(ProfileScreens.Screen);
        AssetCatalog.RegisterTemplate<VARNELLeaderboardsView>(LeaderboardScreens.Screen);
        AssetCatalog.RegisterTemplate<VARNELLeaderboardElement>(LeaderboardScreens.Entry, VARNELLeaderboardElement.Template);
        AssetCatalog.RegisterTemplate<VARNELMatchLogView>(MatchLogScreens.Screen);
        AssetCatalog.RegisterTemplate<VARNELMatchLogElement>(MatchLogScreens.Entry, VARNELMatchLogElement.Template);
        AssetCatalog.RegisterTemplate<MatchAnimalElement>(MatchLogScreens.PlayerCard, MatchAnimalElement.Template);
        AssetCatalog.RegisterTemplate<VARNELInventoryView>(InventoryScreens.Screen);
        AssetCatalog.RegisterTemplate<InventoryElement>(InventoryScreens.Cell, InventoryElement.Template);
        AssetCatalog.RegisterTemplate<InventoryTabElement>(InventoryScreens.Tab, InventoryTabList.Template);
        AssetCatalog.RegisterTemplate<AnimalInventoryElement>(InventoryScreens.AnimalCell, AnimalInventoryElement.Template);
        AssetCatalog.RegisterTemplate<ChatView>(ChatScreens.Panel);
        // ChatElement and ChatEmojiElement are each registered twice, so the type alone cannot
        // tell the variants apart and the key must. Swapping the two keys would put the player's
        // own lines on the left.
        AssetCatalog.RegisterTemplate<ChatElement>(ChatScreens.OwnLine, ChatElement.OwnTemplate);
        AssetCatalog.RegisterTemplate<ChatElement>(ChatScreens.OtherLine, ChatElement.OtherTemplate);
        AssetCatalog.RegisterTemplate<ChatEmojiElement>(ChatScreens.OwnEmoji, ChatEmojiElement.OwnTemplate);
        AssetCatalog.RegisterTemplate<ChatEmojiElement>(ChatScreens.OtherEmoji, ChatEmojiElement.OtherTemplate);
        AssetCatalog.RegisterTemplate<ChatEventElement>(ChatScreens.EventLine, ChatEventElement.Template);
        AssetCatalog.RegisterTemplate<EmojiPickerPopUp>(EmojiScreens.Picker);
        AssetCatalog.RegisterTemplate<EmojiPickerElement>(EmojiScreens.Cell, EmojiPickerElement.Template);
        AssetCatalog.RegisterTemplate<RunePickerPopup>(RuneScreens.Picker);
        AssetCatalog.RegisterTemplate<RunePickerPopupElement>(RuneScreens.Cell, RunePickerPopupElement.Template);
    }
}
