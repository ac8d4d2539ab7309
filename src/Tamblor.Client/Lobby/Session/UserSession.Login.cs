/*
 * Replaces the session's whole state with the snapshot of a successful login. Init drops an
 * earlier user, runs the Take methods, fills the domains, marks the session as logged in and only
 * then tells the rest of the client. The order matters, as later steps read what earlier ones
 * stored: the emoji loadout is loaded for UserEntry, and FillDomains needs the passes from
 * TakeProgress. Collections such as AnimalData, Friends and Mails are cleared and refilled, so
 * entries of the earlier user do not linger.
 */
namespace Tamblor.Client.Lobby;

// Taking over the login snapshot.
public sealed partial class UserSession
{
    /// <summary>
    /// Together with the slot count this gives every user the emojis 1001 to 1008.
    /// </summary>
    private const ushort FirstStarterEmoji = 1001;
    private const int EmojiSlots = 8;

    /// <summary>Becomes the user of a successful login, forgetting any earlier one. Call it while the message is being delivered.</summary>
    public void Init(AuthDAO dao)
    {
        GameLog.Info("Updated user session");
        // Runs before anything is overwritten, so at this point the session still holds the
        // earlier user's values.
        sessionCache.Update(this);
        // Skipped at the first login, when there is no earlier user to let go of.
        if (IsLoggedIn)
        {
            PrepareUnload();
        }

        var snapshot = dao.Snapshot;
        TakeAccount(snapshot);
        TakeBalances(snapshot);
        TakeCharacters(snapshot);
        TakeCosmetics(snapshot);
        TakeProgress(snapshot);
        TakeSocial(snapshot);
        FillDomains(snapshot);
        // Set once all state is in place and before anything is announced, so listeners that check
        // it find a complete user.
        IsLoggedIn = true;

        Announce(snapshot);
        // Domains are told after the session is filled and before SESSION_INITIALIZED, so a
        // listener of that event finds them already set up.
        foreach (var domain in interfaces)
        {
            domain.OnUserInit(this);
        }

        GlobalEvents.Fire<IUserSessionData>(EventConstants.User.SESSION_INITIALIZED, this);
    }

    /// <summary>
    /// Feeds parts of the snapshot into the channels that live updates use, so a listener needs one
    /// handler for both. BoxPopupConfig, for one, is set by no Take method; the component's handler
    /// for box popup updates stores it.
    /// </summary>
    private static void Announce(LoginSnapshot snapshot)
    {
        ConfigUpdateDAO.Announce(ConfigUpdateType.DroppableAnimals, new DroppableAnimalsConfigUpdate(snapshot.BoxGeneratorConfigData));
        ConfigUpdateDAO.Announce(ConfigUpdateType.AnimalPrice, new AnimalPriceConfig(snapshot.AnimalPriceData));
        ConfigUpdateDAO.Announce(ConfigUpdateType.BoxPopup, new BoxPopupConfigUpdate(snapshot.BoxPopupConfigData));

        var banner = snapshot.LobbyMessageData;
        // The banner may come without text, in which case an empty string is passed on instead of
        // null.
        LobbyConnection.Mock(LobbyProtocol.ServerMessage, new ServerMessageDAO(banner.channel, banner.messageType, banner.message ?? ""));
        LobbyConnection.Mock(LobbyProtocol.BoxDropVisualConfig, new BoxDropPoolVisualDAO(snapshot.DropPoolVisualData));
        // The code is Unknown rather than OK because this carries the current progress and does
        // not answer a claim.
        LobbyConnection.Mock(LobbyProtocol.DailyLoginRewardClaim,
            new DailyLoginRewardProgressDAO(snapshot.DailyLoginRewardProgress, LobbyResponseCode.Unknown));

        GlobalEvents.Fire(EventConstants.User.UPDATED);
        GlobalEvents.Fire(EventConstants.User.UPDATED_TROPHIES);
        GlobalEvents.Fire(EventConstants.User.UPDATED_FRIENDS);
    }

    private void TakeAccount(LoginSnapshot snapshot)
    {
        UserEntry = snapshot.UserEntry;
        CountryCode = snapshot.countryCode;
        QYEmail = snapshot.QyEmail;
        if (snapshot.IsQyLogin)
        {
            QuilloryAuthenticator.Set(snapshot.QyToken);
        }
    }

    private void TakeBalances(LoginSnapshot snapshot)
    {
        // An amount beyond the range of int is cut to 2,147,483,647 instead of wrapping to a
        // negative number. HasEnough refuses exactly that value, so such a balance can be shown
        // but not spent.
        Coins = int.CreateSaturating(snapshot.Coins);
        Gems = int.CreateSaturating(snapshot.Gems);
        // Assigned directly, not through TakeTokens: the snapshot brings its own chest count and
        // progress, and running the total through there would count those tokens a second time.
        Tokens = int.CreateSaturating(snapshot.Keys);
        TokenDoublers = int.CreateSaturating(snapshot.KeyDoublers);
        DadevOzoru = int.CreateSaturating(snapshot.DadevOzoru);
        FreeChests = snapshot.FreeChests;
        FreeChestsKeyProgression = snapshot.FreeChestKeys;
        MapMakerSlot = snapshot.MapMakerSlot;
        Energy = snapshot.UserEnergy;
        (SoftPity, MediumPity, HardPity, HyperPity) = (snapshot.SoftPity, snapshot.MediumPity, snapshot.HardPity, snapshot.HyperPity);
    }

    private void TakeCharacters(LoginSnapshot snapshot)
    {
        Animal = snapshot.Animal;
        HighestTrophies = snapshot.HighestTrophies;
        ClaimedDadevOzoruAnimal = snapshot.ClaimedDadevOzoruAnimals;
        AnimalData.Clear();
        foreach (var animal in AllAnimals)
        {
            // Being listed in the snapshot is what makes a character owned, so the flag is set
            // here. If one is listed twice, the last entry wins. Characters that are not listed
            // get a blank record, which lets AddTrophies and GrantAnimal look up any of them.
            var owned = snapshot.AnimalData.FindLast(data => data.animal == animal);
            owned?.isOwned = true;
            AnimalData.Add(animal, owned ?? new UserAnimalData(animal));
        }
    }

    private void TakeCosmetics(LoginSnapshot snapshot)
    {
        // Defaults are granted beside the snapshot's own ids, so a user with empty lists still has
        // something to wear. Ids found in both are harmless, as the sets keep one copy and raise
        // onUpdate only for a new id.
        var starters = Loadout.Default;
        Cosmetics.Clear();
        GrantCosmetics([starters.outfit], [starters.hat], [starters.weapon], [starters.bomb],
            Enumerable.Range(FirstStarterEmoji, EmojiSlots).Select(id => (ushort)id));
        GrantCosmetics(snapshot.Outfits, snapshot.Hats, snapshot.Weapons, snapshot.Bombs, snapshot.Emojis);

        // The choice of emojis lives on the device, so the lobby has to be told at every login.
        Emojis = EmojiUtility.LoadEmojis(UserEntry, EmojiSlots);
        LobbyConnection.Send(PacketFactory.Cosmetics.SaveEmojis(Emojis));
    }

    private void GrantCosmetics(IEnumerable<ushort> outfits, IEnumerable<ushort> hats, IEnumerable<ushort> weapons,
        IEnumerable<ushort> bombs, IEnumerable<ushort> emojis)
    {
        Each(outfits, id => Cosmetics.AddOutfit(id));
        Each(hats, id => Cosmetics.AddHat(id));
        Each(weapons, id => Cosmetics.AddWeapon(id));
        Each(bombs, id => Cosmetics.AddBomb(id));
        Each(emojis, id => Cosmetics.AddEmoji(id));

        static void Each(IEnumerable<ushort> ids, Action<ushort> add)
        {
            foreach (var id in ids)
            {
                add(id);
            }
        }
    }

    private void TakeProgress(LoginSnapshot snapshot)
    {
        // An event that asks for no trophies opens its game mode to everyone. If the snapshot
        // grants mode 1, and events offer mode 4 for 0 trophies and mode 5 for 300, the result is
        // 1 and 4.
        var openEvents = snapshot.StaticEvents.Concat(snapshot.DynamicEvents).Where(gameEvent => gameEvent.requiredTrophies == 0);
        GameModes = [.. snapshot.GameModes, .. openEvents.Select(gameEvent => (byte)gameEvent.gameMode)];
        DefaultGameMode = snapshot.DefaultGameMode;
        Features = [.. snapshot.Features];
        ZephorPasses = [.. snapshot.ZephorPasses];
        DailyLoginRewardsProgress = snapshot.DailyLoginRewardProgress;
        (CurrentProgress, PreviousProgress) = (snapshot.CurrentProgress, snapshot.PreviousProgress);
        (CurrentZephorPass, PreviousZephorPass) = (snapshot.CurrentZephorPassData, snapshot.PreviousZephorPassData);
    }

    private void TakeSocial(LoginSnapshot snapshot)
    {
        // Clearing comes first because Add is used for friends and requests, and a tag left from
        // an earlier login would collide. Mails are assigned by id, so the later of two with the
        // same id stays.
        Friends.Clear();
        FriendRequests.Clear();
        Mails.Clear();
        snapshot.Friends.ForEach(friend => Friends.Add(friend.userTag, new FriendElementData(friend, this)));
        snapshot.FriendRequests.ForEach(request => FriendRequests.Add(request.userTag, request));
        snapshot.Mails.ForEach(mail => Mails[mail.Id] = mail);
        // Built after the characters and cosmetics have been taken over, then used as the starting
        // member of a new party.
        var local = CreateLocalMember(snapshot.CosmeticsLoadout, snapshot.LeagueProgressTrophies);
        PartySession = PartyOf(local);
    }

    private void FillDomains(LoginSnapshot snapshot)
    {
        var daily = this.Domain<DailyRewardsDomain>();
        (daily.Rewards, daily.SeasonalDaily) = (snapshot.Calanders, snapshot.SeasonalDaily);
        // Ads go away for either of two reasons: the account has the flag, or it owns the current
        // pass while that pass is active. Owning only a past season's pass is not enough.
        this.Domain<UserAdDomain>().NoAds = snapshot.NoAds || (CurrentZephorPass.IsActive && ZephorPasses.Contains(CurrentZephorPass.id));
        this.Domain<DadevOzoruMasteryUserDomain>().SetData(snapshot.DadevOzoruMasteryData);
        this.Domain<MapThemeCatalogDomain>().SetData(snapshot.MapThemeCatalogData);
        this.Domain<AnimalCatalogDomain>().SetCatalog(snapshot.AnimalCatalogData);
        this.Domain<UserUiConfigDomain>().SetData(snapshot.ClientUIData.hideBeforeTrophies);
        this.Domain<UserRunesDomain>().Reset(snapshot.RuneData, snapshot.OwnedRunes, snapshot.RuneLoadouts);
    }
}
