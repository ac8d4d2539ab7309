/*
 * Runs the registration of the game's content in one fixed sequence. Register calls the features'
 * static classes one after another, and AssetCatalog is where their entries meet. Nothing is
 * caught here, so an exception in one class ends the sequence and the later ones stay
 * unregistered.
 */
using Tamblor.Content.Characters;
using Tamblor.Content.Collection;
using Tamblor.Content.Foundation;
using Tamblor.Content.Lobby;
using Tamblor.Content.LocalGame;
using Tamblor.Content.Match;
using Tamblor.Content.Rewards;
using Tamblor.Content.Shell;
using Tamblor.Content.Sound;
using Tamblor.Content.Tutorial;

namespace Tamblor.Content;

/// <summary>Fills the asset catalogue. Each feature has one registering class, and one line here.</summary>
public static class GameContent
{
    public static void Register()
    {
        ShellContent.ReadPaintingsAhead();
        // Reads languages.json during this call, not in a delegate, so malformed JSON or a
        // repeated language code ends the sequence here with InvalidDataException.
        LocaleContent.Register();
        DatabaseContent.Register();
        InputContent.Register();
        SoundContent.Register();
        InterfaceContent.Register();
        CharacterContent.Register();
        LocalGameContent.Register();
        TutorialContent.Register();
        ShellContent.Register();
        LobbyContent.Register();
        GameEventScreens.Register();
        ArenaTemplates.Register();
        PlayerTemplates.Register();
        HudContent.Register();
        BattleRoyaleContent.Register();
        TeamModesContent.Register();
        FreeForAllContent.Register();
        WobbetGrabContent.Register();
        VarnelContent.Register();
        CollectionContent.Register();
        AccountContent.Register();
        SettingsContent.Register();
        DeveloperContent.Register();
        RewardContent.Register();
        Shop.ShopContent.Register();
        MapMaker.MapMakerContent.Register();
        CustomGames.CustomGameContent.Register();
        // Stays last, because its databases list and look up what the calls above registered.
        ReferenceContent.Register();
    }
}
